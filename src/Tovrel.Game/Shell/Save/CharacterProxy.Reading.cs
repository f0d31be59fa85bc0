using System.Text;

namespace Game;

public sealed partial class CharacterProxy
{
    /// <summary>The records that hold the player's progress: not the settings, nor the id, nor the names never used.</summary>
    public static readonly HashSet<string> ProgressKeys = [.. Enum.GetNames<ModelStorage>().Except([
        nameof(ModelStorage.openid), nameof(ModelStorage.MusicVolume), nameof(ModelStorage.SoundVolume),
        nameof(ModelStorage.ConnNum), nameof(ModelStorage.DailyShare)])];

    /// <summary>While the features read their records at the launch, what reads the records that no digest proves.</summary>
    private SaveRescue? rescue;

    /// <summary>
    /// Reads the save file at launch, after making one for a new player: the records that <see cref="SaveChoice"/> takes from
    /// the save and its good copy, by what their digests prove.
    /// </summary>
    public Dictionary<string, string> GetLocalCache()
    {
        holdingWrites = true;
        GlobalDataProxy.isNewUser = !saveProxy.ExistFile(SaveFile);
        if (GlobalDataProxy.isNewUser)
        {
            // The file comes at the frame's end, with the new player's other records; until then the save is here.
            openId = DeviceOpenId();
            SetOpenidCache(openId);
            return ModelData;
        }

        var choice = new SaveChoice(saveProxy.ReadCopy(SaveFile, goodCopy: false), saveProxy.ReadCopy(SaveFile, goodCopy: true));
        Dictionary<SaveCopy, string> keptAside = choice.Row.SetAside.ToDictionary(copy => copy, saveProxy.KeepAside);
        if (choice.Row.KeepGoodCopy)
        {
            saveProxy.KeepGoodCopy(SaveFile);
        }

        if (choice.Said(keptAside) is var (level, line))
        {
            Log.Write(level, line);
        }

        rescue = new SaveRescue(choice);
        return choice.Records;
    }

    /// <summary>
    /// A feature's record, or null when it has to start afresh. The text is read by the game's JSON reader and checked by
    /// the feature: <paramref name="dropUnknown"/> takes out what names rows that the tables no longer have, and
    /// <paramref name="isSound"/> refuses what no play makes. A text that no digest proves, and that does not pass, goes to
    /// the rescue, which may <paramref name="refill"/> what it had to leave out. Where the record read is not its text, it is
    /// written at once, so that the next launch finds nothing wrong, and the text is kept aside.
    /// </summary>
    public T? ReadRecord<T>(
        ModelStorage key, Predicate<T>? isSound = null, Action<T, UnknownIds>? dropUnknown = null, Action<T>? refill = null)
        where T : class
    {
        if (GetCache(key) is not { } text)
        {
            return null;
        }

        (T? record, UnknownIds unknown) = Checked(SavedJson.TryRead<T>(text));
        string? rescued = null;
        if (record is null && rescue?.Read(key, text, Checked, refill) is var (found, inFound, how))
        {
            (record, unknown, rescued) = (found, inFound, how);
        }

        if (record is not null && rescued is null && !unknown.Any)
        {
            return record;
        }

        string aside = $"{SaveFile}.{key}.damaged-{SecurityUtils.ComputeMD5(Encoding.UTF8.GetBytes(text))[..8]}";
        saveProxy.WriteFile(aside, text);
        if (record is null)
        {
            ModelData.Remove(key.ToString());
            hasChanges = true;
            Log.Error($"The save record \"{key}\" cannot be read and was set aside as {aside}.dat; it starts afresh.");
            return null;
        }

        if (rescued is not null)
        {
            Log.Error($"The save record \"{key}\" {rescued}; as it was, it is in {aside}.dat.");
        }

        if (unknown.Any)
        {
            Log.Warning($"The save record \"{key}\" dropped {unknown}, unknown to the tables; as it was, it is in {aside}.dat.");
        }

        SetCache(key.ToString(), Json.Write(record));
        return record;

        // The checks that the feature makes of its record, the same whatever text it is read from.
        (T? Record, UnknownIds Unknown) Checked(T? read)
        {
            var dropped = new UnknownIds();
            if (read is not null)
            {
                dropUnknown?.Invoke(read, dropped);
            }

            return (read is not null && isSound?.Invoke(read) != false ? read : null, dropped);
        }
    }
}
