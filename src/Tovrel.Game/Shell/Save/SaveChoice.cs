namespace Game;

/// <summary>Where a launch reads the records from.</summary>
public enum SaveCase
{
    /// <summary>The save is whole: it is read as it is.</summary>
    SaveWhole,

    /// <summary>The save is damaged or missing, and the good copy whole: that is read as it is, one write back.</summary>
    GoodCopyInstead,

    /// <summary>
    /// The save has no digest, or neither copy is whole: record by record, each as the save gives it, where its digest proves
    /// it there or the save has no digest at all; and the records that the save cannot give, as the good copy gives them.
    /// </summary>
    RecordByRecord,
}

/// <summary>
/// What a launch makes of the save and its good copy, chosen from what the two prove and nothing else: one row of a table for
/// each pair. Copies that were found damaged are kept aside, and the next write never makes a damaged save the good copy,
/// nor pushes out a good copy that proves whole with a save that does not.
/// </summary>
public sealed class SaveChoice
{
    public SaveChoice(SaveCopy save, SaveCopy good)
    {
        (Save, Good) = (save, good);

        Row = (save.Proof, good.Proof) switch
        {
            (Proof.Whole, Proof.Damaged) => (SaveCase.SaveWhole, [good], false, LogLevel.Warning),
            (Proof.Whole, _) => (SaveCase.SaveWhole, [], false, null),
            (Proof.Damaged, Proof.Whole) => (SaveCase.GoodCopyInstead, [save], true, LogLevel.Error),
            (Proof.Missing, Proof.Whole) => (SaveCase.GoodCopyInstead, [], false, LogLevel.Warning),
            (Proof.Unproven, Proof.Whole) => (SaveCase.RecordByRecord, [], true, LogLevel.Warning),
            (Proof.Unproven, Proof.Damaged) => (SaveCase.RecordByRecord, [good], false, LogLevel.Warning),
            (Proof.Unproven, _) => (SaveCase.RecordByRecord, [], false, LogLevel.Warning),
            (Proof.Damaged, Proof.Damaged) => (SaveCase.RecordByRecord, [save, good], true, LogLevel.Error),
            (Proof.Damaged, _) => (SaveCase.RecordByRecord, [save], true, LogLevel.Error),
            (Proof.Missing, Proof.Damaged) => (SaveCase.RecordByRecord, [good], false, LogLevel.Error),
            // The save missing, beside a good copy that has no digest, or none.
            _ => (SaveCase.RecordByRecord, [], false, LogLevel.Warning),
        };

        Records = new(Row.Case == SaveCase.GoodCopyInstead ? good.Records : save.Records);
        foreach ((string key, string text) in Row.Case == SaveCase.RecordByRecord ? good.Records : [])
        {
            Records.TryAdd(key, text);
        }
    }

    public SaveCopy Save { get; }

    public SaveCopy Good { get; }

    /// <summary>
    /// The row of the launch's table that the two proofs fall in: where the records are read from, the copies that were found
    /// damaged, to be kept aside for whoever wants to look into them, whether the next write must replace the save and leave
    /// the good copy as it is, and the level of the launch's line (none where there is nothing to say).
    /// </summary>
    public (SaveCase Case, SaveCopy[] SetAside, bool KeepGoodCopy, LogLevel? Level) Row { get; }

    /// <summary>The records, by their names.</summary>
    public Dictionary<string, string> Records { get; }

    /// <summary>The copy that gives the record; null where neither does.</summary>
    public SaveCopy? From(string key) => !Records.ContainsKey(key) ? null
        : Row.Case != SaveCase.GoodCopyInstead && Save.Records.ContainsKey(key) ? Save : Good;

    /// <summary>The line that the launch logs, once the damaged copies have been kept aside; null where all is well.</summary>
    /// <param name="keptAside">What became of each damaged copy.</param>
    public (LogLevel Level, string Line)? Said(IReadOnlyDictionary<SaveCopy, string> keptAside)
    {
        // The copies that the row keeps aside are those that were found damaged.
        List<string> said = Save.Proof == Proof.Missing ? [$"{Save.Name} is missing"] : [];
        said.AddRange(Row.SetAside.Select(copy => $"{copy.Name} cannot be read ({copy.Why}); {keptAside[copy]}"));
        if (Row.Case == SaveCase.GoodCopyInstead)
        {
            string age = Good.Written is { } written ? $", last written {written.ToLocalTime():yyyy-MM-dd HH:mm}," : "";
            said.Add($"Its good copy{age} takes its place");
        }
        else if (Row.Case == SaveCase.RecordByRecord && ByRecord() is { } records)
        {
            said.Add(records);
        }

        return said.Count == 0 || Row.Level is not { } level ? null : (level, string.Join(". ", said) + ".");
    }

    /// <summary>What came from where, and what starts afresh; null where the save is read as it stands.</summary>
    private string? ByRecord()
    {
        // What a copy names but neither gives starts afresh.
        string[] fromGood = [.. Records.Keys.Where(key => From(key) == Good)];
        string[] afresh = [.. Save.Lost.Union(Good.Lost).Except(Records.Keys)];
        if (fromGood.Length == 0 && afresh.Length == 0 && Save.Proof == Proof.Unproven)
        {
            return null;
        }

        int fromSave = Records.Count - fromGood.Length;
        List<string> records = fromSave > 0 ? [$"{fromSave} are read from {Save.Name}"] : [];
        if (fromGood.Length > 0)
        {
            string noDigest = Good.Proof == Proof.Unproven ? ", which has no digest" : "";
            records.Add($"{(fromSave > 0 ? List(fromGood) : $"{fromGood.Length} are read")} from {Good.Name}{noDigest}");
        }

        if (afresh.Length > 0)
        {
            (string starts, string it) = afresh.Length == 1 ? ("starts", "it") : ("start", "them");
            records.Add($"{List(afresh)} {starts} afresh, as neither copy holds {it} whole");
        }

        string unreadable = Save.Lost.Count > 0 ? $"In {Save.Name}, {List(Save.Lost)} cannot be read. " : "";
        return unreadable + (records.Count > 0 ? $"Of the records, {List(records)}" : "No record can be read: all start afresh");
    }

    /// <summary>"a", "a and b", "a, b and c".</summary>
    private static string List(IReadOnlyCollection<string> items) => items.Count < 2
        ? string.Concat(items)
        : $"{string.Join(", ", items.SkipLast(1))} and {items.Last()}";
}

