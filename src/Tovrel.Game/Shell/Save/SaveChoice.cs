namespace Game;

/// <summary>
/// What a launch reads, chosen from what the save and its good copy prove, and what becomes of each file:
/// <list type="table">
/// <item>The save is whole: it is read as it is.</item>
/// <item>The save is missing or damaged, and the good copy whole: the good copy is read as it is, one write back.</item>
/// <item>Otherwise, record by record: each record as the save gives it, where its digest proves it there or the save has no
/// digest at all; and the records that the save cannot give, as the good copy gives them. What no digest proves goes through
/// the rescue.</item>
/// </list>
/// Copies that were found damaged are kept aside. A good copy that proves whole is pushed out only by a save that does.
/// </summary>
public sealed class SaveChoice
{
    public SaveChoice(SaveCopy save, SaveCopy good)
    {
        (Save, Good) = (save, good);
        WholeCopy = save.Proof == Proof.Whole ? save
            : good.Proof == Proof.Whole && save.Proof != Proof.Unproven ? good
            : null;
        Records = new(WholeCopy?.Records ?? save.Records);
        if (WholeCopy is not null)
        {
            return;
        }

        foreach ((string key, string text) in good.Records)
        {
            Records.TryAdd(key, text);
        }

        foreach ((string key, string text) in Records)
        {
            (SaveCopy from, SaveCopy other) = save.Records.ContainsKey(key) ? (save, good) : (good, save);
            if (from.Proof == Proof.Unproven)
            {
                Unproven[key] = new UnprovenRecord(text, other.Records.GetValueOrDefault(key), other);
            }
        }
    }

    public SaveCopy Save { get; }

    public SaveCopy Good { get; }

    /// <summary>The copy that is read as it is, or null where the records are read one by one.</summary>
    public SaveCopy? WholeCopy { get; }

    /// <summary>The records, by their names.</summary>
    public Dictionary<string, string> Records { get; }

    /// <summary>The records that no digest proves, which the rescue reads.</summary>
    public Dictionary<string, UnprovenRecord> Unproven { get; } = [];

    /// <summary>The copies that were found damaged, to be kept aside for whoever wants to look into them.</summary>
    public SaveCopy[] SetAside => [.. new[] { Save, Good }.Where(copy => copy.Proof == Proof.Damaged)];

    /// <summary>The next write must leave the good copy as it is.</summary>
    public bool KeepGoodCopy => Good.Proof == Proof.Whole && Save.Proof != Proof.Whole;

    /// <summary>The line that the launch logs, once the damaged copies have been kept aside; null where all is well.</summary>
    /// <param name="keptAside">What became of each damaged copy.</param>
    public (LogLevel Level, string Line)? Said(IReadOnlyDictionary<SaveCopy, string> keptAside)
    {
        string Lost(SaveCopy copy) => copy.Proof == Proof.Missing
            ? $"{copy.Name} is missing"
            : $"{copy.Name} cannot be read ({copy.Why}); {keptAside[copy]}";
        string age = Good.Written is { } written ? $", last written {written.ToLocalTime():yyyy-MM-dd HH:mm}," : "";
        if (ReferenceEquals(WholeCopy, Save))
        {
            return Good.Proof == Proof.Damaged
                ? (LogLevel.Warning, $"{Lost(Good)}, and the next write replaces it; {Save.Name} is read as it is.")
                : null;
        }

        if (ReferenceEquals(WholeCopy, Good))
        {
            // A file lost on its own is no damage: a crash where replacing a file is not one step leaves that.
            LogLevel lost = Save.Proof == Proof.Missing ? LogLevel.Warning : LogLevel.Error;
            return (lost, $"{Lost(Save)}. Its good copy{age} takes its place.");
        }

        int fromGood = Records.Keys.Count(key => !Save.Records.ContainsKey(key));
        List<string> said = [];
        if (Save.Proof != Proof.Unproven)
        {
            said.Add(Lost(Save));
        }

        if (Good.Proof == Proof.Damaged)
        {
            said.Add(Lost(Good));
        }

        if (fromGood > 0 || Save.Proof != Proof.Unproven)
        {
            said.Add($"Of the records, {Records.Count - fromGood} are read from {Save.Name} and {fromGood} from {Good.Name}"
                + (Good.Proof == Proof.Unproven ? ", which has no digest" : ""));
        }

        if (Save.Proof != Proof.Unproven)
        {
            string[] lost = [.. CharacterProxy.ProgressKeys.Where(key => !Records.ContainsKey(key)).Order()];
            said.Add(lost.Length == 0 ? "No record of progress is lost"
                : $"Neither holds {string.Join(", ", lost)} whole: each starts afresh, if either copy ever held it");
        }

        LogLevel level = Save.Proof == Proof.Damaged || Good.Proof == Proof.Damaged ? LogLevel.Error : LogLevel.Warning;
        return said.Count == 0 ? null : (level, string.Join(". ", said) + ".");
    }
}

/// <summary>A record that no digest proves, and the other copy's, if it has one, to take its place where it cannot be read.
/// </summary>
public sealed record UnprovenRecord(string Text, string? Other, SaveCopy OtherCopy);
