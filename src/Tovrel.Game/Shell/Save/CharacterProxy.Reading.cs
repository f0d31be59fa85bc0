using System.Text;
using System.Text.Json;

namespace Game;

public sealed partial class CharacterProxy
{
    /// <summary>The records that hold the player's progress; the settings and the id are no progress.</summary>
    private static readonly HashSet<string> ProgressKeys = [.. Enum.GetNames<ModelStorage>().Except(
        [
            nameof(ModelStorage.openid), nameof(ModelStorage.MusicVolume), nameof(ModelStorage.SoundVolume),
            nameof(ModelStorage.ConnNum), nameof(ModelStorage.DailyShare),
        ])];

    /// <summary>
    /// The save read at launch, and the records of its good copy, which back it where the save is damaged; and whether an entry
    /// of the save holds what no write puts there, a sign that the damage may have taken a record's name.
    /// </summary>
    private (Dictionary<string, string> Save, Dictionary<string, string> Good, bool Joined)? backup;

    /// <summary>Reads the save file at launch, after making one for a new player.</summary>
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

        Dictionary<string, JsonElement> entries =
            saveProxy.ReadOrRecover<Dictionary<string, JsonElement>>(SaveFile, HoldsProgress, out var good) ?? [];
        Dictionary<string, string> save = Texts(entries);
        if (good is not null)
        {
            backup = (save, Texts(good), entries.Any(entry => !HoldsItsKind(entry.Key, entry.Value)));
        }

        return save;
    }

    /// <summary>
    /// A feature's record, or null when it has to start afresh. Entries of its maps and lists that cannot be read are taken
    /// from the good copy, or else left out; <paramref name="refill"/> may then give those left out a place again, and
    /// <paramref name="dropUnknown"/> takes out what names rows that the tables no longer have. A record that does not parse
    /// even so, or that <paramref name="isSound"/> then refuses, is taken whole from the good copy, through the same steps;
    /// only when that cannot be used either does the record start afresh. Whatever was damaged is kept in a file of its own,
    /// as it was, and what is read in its place is written at once, so that the next launch finds nothing wrong.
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
        Reading<T> read = steps.Read(text, good);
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
    /// The good copy's record where the save does not name it and one of the save's entries holds what no write puts there:
    /// a block garbled across the end of one entry and the name of the next makes one text of the two. An older save put in
    /// the place of the file, beside a newer good copy, lacks records too, but each of its entries is sound.
    /// </summary>
    private string? Lost(ModelStorage key) => backup is (_, _, true) && GetCache(key) is null ? Backed(key) : null;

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

    /// <summary>The game never writes a save without a progress record that can be read: one that has none has lost them.</summary>
    private static bool HoldsProgress(Dictionary<string, JsonElement> entries)
    {
        foreach ((string key, JsonElement value) in entries)
        {
            if (ProgressKeys.Contains(key) && IsObject(value))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Whether the entry holds what a write puts under its name: a progress record holds a JSON object, the id and the switches
    /// hold a plain text. A record under a name that the game does not know is no sign of damage.
    /// </summary>
    private static bool HoldsItsKind(string key, JsonElement value) => ProgressKeys.Contains(key)
        ? IsObject(value)
        : !Enum.IsDefined(typeof(ModelStorage), key)
            || (value.ValueKind == JsonValueKind.String && value.GetString()!.IndexOfAny(['{', '"', '\uFFFD']) < 0);

    // An entry that is not a string is that feature's trouble alone, as the record's text.
    private static bool IsObject(JsonElement value)
    {
        try
        {
            return value.ValueKind == JsonValueKind.Object
                || (value.ValueKind == JsonValueKind.String
                    && JsonSerializer.Deserialize<JsonElement>(value.GetString()!).ValueKind == JsonValueKind.Object);
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static Dictionary<string, string> Texts(Dictionary<string, JsonElement> entries) =>
        entries.ToDictionary(entry => entry.Key, entry => entry.Value.ToString());

    private static string Mended<T>(Reading<T> read)
    {
        string Paths(List<string> paths) => string.Join(", ", paths);
        return (read.Restored.Count, read.Dropped.Count) switch
        {
            (0, _) => $"dropped {Paths(read.Dropped)}, which cannot be read",
            (_, 0) => $"took {Paths(read.Restored)}, which cannot be read, from the good copy",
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
        public Reading<T> Read(string text, string? goodCopy)
        {
            List<string> dropped = [];
            List<string> restored = [];
            var unknown = new UnknownIds();
            T? record = Json.TryRead<T>(text, Json.Saved) ?? Json.ReadSkippingEntries<T>(text, goodCopy, dropped, restored);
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
