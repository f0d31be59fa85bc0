using System.Text;
using System.Text.Json;

namespace Game;

public sealed partial class CharacterProxy
{
    /// <summary>What each record of progress reads as.</summary>
    private static readonly Dictionary<ModelStorage, Type> RecordTypes = new()
    {
        [ModelStorage.Currency] = typeof(CurrencyData),
        [ModelStorage.Level] = typeof(LevelData),
        [ModelStorage.teaminfo] = typeof(Dictionary<int, TeamSaveData>),
        [ModelStorage.PictorialBook] = typeof(PictorialBookData),
        [ModelStorage.Box] = typeof(OwedData),
        [ModelStorage.guide] = typeof(GuideSaveData),
        [ModelStorage.HeroInfo] = typeof(HeroData),
        [ModelStorage.Task] = typeof(TaskProxy.TaskSaveData),
        [ModelStorage.LoginReward] = typeof(LoginRewardSaveData),
        [ModelStorage.Welfare] = typeof(WelfareData),
        [ModelStorage.SignIn] = typeof(SignInData),
        [ModelStorage.LookAdvUpLevel] = typeof(LookAdvData),
        [ModelStorage.Shop] = typeof(ShopData),
    };

    /// <summary>The records that hold the player's progress; the settings and the id are no progress.</summary>
    private static readonly HashSet<string> ProgressKeys = [.. RecordTypes.Keys.Select(key => key.ToString())];

    /// <summary>
    /// Where no copy of the save proves whole, the save read at launch and the records of the other copy, which back it where
    /// it is damaged; and whether the save shows damage as a whole, so that what it lacks may be what the damage took.
    /// </summary>
    private (Dictionary<string, string> Save, Dictionary<string, string> Other, bool ShowsDamage)? backup;

    /// <summary>
    /// Reads the save file at launch, after making one for a new player. A copy whose digest holds is read as it is: the save,
    /// or where that is damaged, missing, or without a digest and showing damage, its good copy, one write older. Only where
    /// neither is whole are the records read one by one, each backed by the other copy's.
    /// </summary>
    public Dictionary<string, string> GetLocalCache()
    {
        (backup, holdingWrites) = (null, true);
        GlobalDataProxy.isNewUser = !saveProxy.ExistFile(SaveFile);
        if (GlobalDataProxy.isNewUser)
        {
            // The file comes at the frame's end, with the new player's other records; until then the save is here.
            openId = DeviceOpenId();
            SetOpenidCache(openId);
            return ModelData;
        }

        SaveCopy save = saveProxy.ReadCopy(SaveFile, goodCopy: false);
        SaveCopy good = saveProxy.ReadCopy(SaveFile, goodCopy: true);
        if (save.Proof == Proof.Whole)
        {
            if (good.Proof == Proof.Damaged)
            {
                Log.Warning($"{good.Name} cannot be read ({Why(good)}) and {saveProxy.SetAside(good)}; {save.Name} is whole.");
            }

            return Texts(save.Entries!);
        }

        // An older release writes no digest, nor does a hand: such a save is the newer of the two, unless it shows damage
        // beside a good copy that proves whole.
        bool progress = save.Proof == Proof.Unproven && HoldsProgress(save.Entries);
        string? lost = save.Proof switch
        {
            Proof.Missing => $"{save.Name} is missing",
            Proof.Unproven when progress && good.Proof == Proof.Whole && HoldsDamage(Texts(save.Entries!)) =>
                $"{save.Name} cannot be read (it has no digest, and holds what no write puts there) and "
                + saveProxy.SetAside(save),
            Proof.Unproven when progress => null,
            _ => $"{save.Name} cannot be read ({Why(save)}) and {saveProxy.SetAside(save)}",
        };
        if (lost is null)
        {
            return ReadOneByOne(save, good, null);
        }

        if (good.Proof == Proof.Whole)
        {
            // A file lost on its own is no damage: a crash where replacing a file is not one step leaves that.
            (save.Proof == Proof.Missing ? Log.Warning : (Action<string>)Log.Error)(
                $"{lost}; its good copy, one write older, takes its place.");
            return Texts(good.Entries!);
        }

        if (save.Proof == Proof.Damaged && HoldsProgress(save.Entries))
        {
            return ReadOneByOne(save, good, good.Proof == Proof.Missing
                ? $"{lost}; as it has no good copy, its records are read one by one from what is left."
                : $"{lost}; as its good copy does not prove whole either, its records are read one by one, each backed by the "
                    + "good copy's.");
        }

        string goodLost = good.Proof == Proof.Damaged
            ? $", which cannot be shown whole either and {saveProxy.SetAside(good)},"
            : "";
        if (good.Proof != Proof.Missing && HoldsProgress(good.Entries))
        {
            return ReadOneByOne(good, null, $"{lost}; its good copy{goodLost} takes its place, its records read one by one.",
                lostOnItsOwn: save.Proof == Proof.Missing && good.Proof == Proof.Unproven);
        }

        Log.Error(good.Proof == Proof.Missing
            ? $"{lost}, and it has no good copy: no progress can be read."
            : $"{lost}; its good copy{goodLost} holds no progress that can be read either.");
        return [];
    }

    /// <summary>
    /// The records of a copy that cannot be shown whole, each to be read on its own, and backed by the other copy's. The
    /// entries under names that the game does not have are left out: what the copy then lacks may be what the damage took,
    /// and is taken from the other copy.
    /// </summary>
    private Dictionary<string, string> ReadOneByOne(SaveCopy read, SaveCopy? other, string? said, bool lostOnItsOwn = false)
    {
        Dictionary<string, string> records = Texts(read.Entries!);
        bool showsDamage = read.Proof == Proof.Damaged || HoldsDamage(records);
        string[] unnamed = [.. records.Keys.Where(key => !IsNamed(key))];
        foreach (string key in unnamed)
        {
            records.Remove(key);
        }

        if (said is not null)
        {
            (lostOnItsOwn ? Log.Warning : (Action<string>)Log.Error)(said);
        }
        else if (showsDamage || other?.Proof == Proof.Whole)
        {
            // A copy that proves nothing never pushes out one that proves whole; nor does what the damage left of a file,
            // which is not what the good copy still holds.
            saveProxy.KeepGoodCopy(SaveFile);
        }

        Dictionary<string, string> backing = other?.Entries is { } entries ? Texts(entries) : [];
        if (unnamed.Length > 0)
        {
            Log.Error($"{read.Name} names {unnamed.Length} entries as no write does; they are left out"
                + (backing.Count > 0 ? ", and what it lacks is taken from its good copy where that has it." : "."));
        }

        backup = (records, backing, showsDamage);
        return records;
    }

    /// <summary>
    /// A feature's record, or null when it has to start afresh. Where the save proves whole, nothing backs it. Otherwise
    /// entries of its maps and lists that cannot be read are taken from the other copy, or else left out, and where the record
    /// or the save shows damage, the entries of its maps that the other copy has and the record lacks come back too;
    /// <paramref name="refill"/> may then give those left out a place again, and <paramref name="dropUnknown"/> takes out what
    /// names rows that the tables no longer have. A record that does not parse even so, or that <paramref name="isSound"/>
    /// then refuses, is taken whole from the other copy, through the same steps; only when that cannot be used either does
    /// the record start afresh. Whatever was damaged is kept in a file of its own, as it was, and what is read in its place is
    /// written at once, so that the next launch finds nothing wrong.
    /// </summary>
    public T? ReadRecord<T>(
        ModelStorage key, Predicate<T>? isSound = null, Action<T, UnknownIds>? dropUnknown = null, Action<T>? refill = null)
        where T : class
    {
        var steps = new RecordSteps<T>(isSound, dropUnknown, refill);
        string? good = Backed(key);
        if (GetCache(key) is not { } text)
        {
            return Lost(key) is { } lost ? Missing(key, steps.Read(lost, null)) : null;
        }

        good = good != text ? good : null;
        Reading<T> read = steps.Read(text, good, ShowsDamage);
        if (!read.FoundDamage && !read.Unknown.Any)
        {
            return read.Record;
        }

        string aside = $"{SaveFile}.{key}.damaged-{SecurityUtils.ComputeMD5(Encoding.UTF8.GetBytes(text))[..8]}";
        saveProxy.WriteFile(aside, text);
        if (read.FoundDamage)
        {
            // The file as it is must not become the good copy, which still holds what it lost.
            saveProxy.KeepGoodCopy(SaveFile);
        }

        if (read.Record is null)
        {
            Reading<T> fromGood = good is null ? default : steps.Read(good, null);
            if (fromGood.Record is null)
            {
                ModelData.Remove(key.ToString());
                hasChanges = true;
                Log.Error($"The save record \"{key}\" cannot be read and was set aside as {aside}.dat; it starts afresh.");
                return null;
            }

            Log.Error($"The save record \"{key}\" cannot be read and was set aside as {aside}.dat; it is taken from the good "
                + $"copy{Without(fromGood)}.");
            read = fromGood;
        }
        else if (read.FoundDamage)
        {
            Log.Error($"The save record \"{key}\" {Mended(read)}; as it was, it is in {aside}.dat.");
        }

        if (read.Unknown.Any)
        {
            Log.Warning($"The save record \"{key}\" dropped {read.Unknown}, unknown to the tables; as it was, it is in {aside}.dat.");
        }

        SetCache(key.ToString(), Json.Write(read.Record));
        return read.Record;
    }

    /// <summary>Whether the save holds the record, or its good copy does where the damage took the record's name.</summary>
    public bool HoldsRecord(ModelStorage key) => GetCache(key) is not null || Lost(key) is not null;

    /// <summary>The record in the good copy, while the save read at the launch is the save.</summary>
    private string? Backed(ModelStorage key) => backup is ({ } save, { } copy, _) && ReferenceEquals(save, ModelData)
        ? copy.GetValueOrDefault(key.ToString())
        : null;

    /// <summary>
    /// The good copy's record where the save does not name it and shows damage: a block garbled across the end of one entry and
    /// the name of the next makes one text of the two. An older save put in the place of the file, beside a newer good copy,
    /// lacks records too, but shows no damage.
    /// </summary>
    private string? Lost(ModelStorage key) => ShowsDamage && GetCache(key) is null ? Backed(key) : null;

    /// <summary>Whether the save read at the launch is the save, and shows damage as a whole.</summary>
    private bool ShowsDamage => backup is ({ } save, _, true) && ReferenceEquals(save, ModelData);

    /// <summary>Takes the record from the good copy; where that cannot be used either, it starts afresh as before.</summary>
    private T? Missing<T>(ModelStorage key, Reading<T> fromGood)
    {
        if (fromGood.Record is null)
        {
            return default;
        }

        saveProxy.KeepGoodCopy(SaveFile);
        Log.Error($"The save record \"{key}\" is missing from the save; it is taken from the good copy{Without(fromGood)}.");
        if (fromGood.Unknown.Any)
        {
            Log.Warning($"The save record \"{key}\" dropped {fromGood.Unknown}, unknown to the tables.");
        }

        SetCache(key.ToString(), Json.Write(fromGood.Record));
        return fromGood.Record;
    }

    private static string Without<T>(Reading<T> fromGood) => fromGood.Dropped.Count > 0
        ? $", without {string.Join(", ", fromGood.Dropped)}, which cannot be read there either"
        : "";

    private static string Why(SaveCopy copy) => copy.Why.Length > 0 ? copy.Why : "it holds no progress that can be read";

    /// <summary>The game never writes a save without a progress record that can be read: one that has none has lost them.</summary>
    private static bool HoldsProgress(Dictionary<string, JsonElement>? entries) => entries?.Any(entry =>
        IsNamed(entry.Key) && RecordTypes.TryGetValue(Enum.Parse<ModelStorage>(entry.Key), out Type? type)
        && SavedJson.Reads(type, entry.Value.ToString())) == true;

    /// <summary>
    /// Whether an entry holds what no write puts under its name: a name that the game does not have, as a block garbled
    /// across it leaves; a progress record that does not read as its kind; an id that is not one; or a switch that is neither
    /// on nor off. Where the save proves whole, none of this is looked for.
    /// </summary>
    private static bool HoldsDamage(Dictionary<string, string> records) =>
        records.Any(record => !IsNamed(record.Key) || !HoldsItsKind(Enum.Parse<ModelStorage>(record.Key), record.Value));

    private static bool IsNamed(string key) => Enum.IsDefined(typeof(ModelStorage), key);

    private static bool HoldsItsKind(ModelStorage key, string value) => key switch
    {
        ModelStorage.openid => IsId(value),
        ModelStorage.MusicVolume or ModelStorage.SoundVolume => value is "0" or "1",
        _ => !RecordTypes.TryGetValue(key, out Type? type) || SavedJson.Reads(type, value),
    };

    private static bool IsId(string value) => value.StartsWith("App_", StringComparison.Ordinal) && value.Length == 36
        && !value.AsSpan(4).ContainsAnyExcept("0123456789abcdef");

    private static Dictionary<string, string> Texts(Dictionary<string, JsonElement> entries) =>
        entries.ToDictionary(entry => entry.Key, entry => entry.Value.ToString());

    private static string Mended<T>(Reading<T> read)
    {
        string Paths(List<string> paths) => string.Join(", ", paths);
        return (read.Restored.Count, read.Dropped.Count) switch
        {
            (0, _) => $"dropped {Paths(read.Dropped)}, which cannot be read",
            (_, 0) => $"took {Paths(read.Restored)} from the good copy",
            _ => $"cannot read {Paths([.. read.Restored, .. read.Dropped])}: it took {Paths(read.Restored)} from the good copy and "
                + $"dropped {Paths(read.Dropped)}",
        };
    }

    /// <summary>What one copy of a record gave.</summary>
    private readonly record struct Reading<T>(T? Record, List<string> Dropped, List<string> Restored, UnknownIds Unknown)
    {
        public bool FoundDamage => Record is null || Dropped.Count + Restored.Count > 0;
    }

    /// <summary>The steps by which a feature reads its record, the same for either copy.</summary>
    private sealed class RecordSteps<T>(Predicate<T>? isSound, Action<T, UnknownIds>? dropUnknown, Action<T>? refill)
        where T : class
    {
        /// <param name="text">The record.</param>
        /// <param name="goodCopy">The record in the other copy, where the save has one to back it.</param>
        /// <param name="damaged">The copy shows damage, so that entries that the record lacks may be what it lost.</param>
        public Reading<T> Read(string text, string? goodCopy, bool damaged = false)
        {
            List<string> dropped = [];
            List<string> restored = [];
            var unknown = new UnknownIds();
            T? record = (damaged && goodCopy is not null ? null : SavedJson.TryRead<T>(text))
                ?? SavedJson.ReadSkippingEntries<T>(text, goodCopy, dropped, restored, restoreLost: true);
            if (record is not null)
            {
                if (dropped.Count > 0)
                {
                    refill?.Invoke(record);
                }

                dropUnknown?.Invoke(record, unknown);
                if (isSound?.Invoke(record) == false)
                {
                    record = null;
                }
            }

            return new Reading<T>(record, dropped, restored, unknown);
        }
    }
}
