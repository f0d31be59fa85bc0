namespace Game;

/// <summary>Which row of the launch's table the two copies of the save fall in.</summary>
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
/// What a launch reads, chosen from what the save and its good copy prove and nothing else, and what becomes of each file:
/// copies that were found damaged are kept aside, and the next write never makes a damaged save the good copy, nor pushes
/// out a good copy that proves whole with a save that does not. What no digest proves goes through the rescue.
/// </summary>
public sealed class SaveChoice
{
    public SaveChoice(SaveCopy save, SaveCopy good)
    {
        (Save, Good) = (save, good);
        Case = (save.Proof, good.Proof) switch
        {
            (Proof.Whole, _) => SaveCase.SaveWhole,
            (Proof.Damaged or Proof.Missing, Proof.Whole) => SaveCase.GoodCopyInstead,
            _ => SaveCase.RecordByRecord,
        };
        Records = new(Case == SaveCase.GoodCopyInstead ? good.Records : save.Records);
        if (Case != SaveCase.RecordByRecord)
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

    public SaveCase Case { get; }

    /// <summary>The records, by their names.</summary>
    public Dictionary<string, string> Records { get; }

    /// <summary>The records that no digest proves, which the rescue reads.</summary>
    public Dictionary<string, UnprovenRecord> Unproven { get; } = [];

    /// <summary>The copies that were found damaged, to be kept aside for whoever wants to look into them.</summary>
    public SaveCopy[] SetAside => [.. new[] { Save, Good }.Where(copy => copy.Proof == Proof.Damaged)];

    /// <summary>The next write must replace the save and leave the good copy as it is.</summary>
    public bool KeepGoodCopy => Save.Proof == Proof.Damaged || (Save.Proof == Proof.Unproven && Good.Proof == Proof.Whole);

    /// <summary>The line that the launch logs, once the damaged copies have been kept aside; null where all is well.</summary>
    /// <param name="keptAside">What became of each damaged copy.</param>
    public (LogLevel Level, string Line)? Said(IReadOnlyDictionary<SaveCopy, string> keptAside)
    {
        string Lost(SaveCopy copy) => copy.Proof == Proof.Missing
            ? $"{copy.Name} is missing"
            : $"{copy.Name} cannot be read ({copy.Why}); {keptAside[copy]}";
        string age = Good.Written is { } written ? $", last written {written.ToLocalTime():yyyy-MM-dd HH:mm}," : "";

        if (Case == SaveCase.GoodCopyInstead)
        {
            // A file lost on its own is no damage: a crash where replacing a file is not one step leaves that.
            LogLevel lost = Save.Proof == Proof.Missing ? LogLevel.Warning : LogLevel.Error;
            return (lost, $"{Lost(Save)}. Its good copy{age} takes its place.");
        }

        // Records read from a damaged copy are an error. A damaged good copy beside a save that is read is only a warning, as
        // the next write replaces it; beside a damaged save the next write leaves it as it is.
        List<string> said = [];
        bool fromDamaged = Save.Proof == Proof.Damaged || (Save.Proof == Proof.Missing && Good.Proof == Proof.Damaged);
        LogLevel level = fromDamaged ? LogLevel.Error : LogLevel.Warning;
        if (Save.Proof is Proof.Damaged or Proof.Missing)
        {
            said.Add(Lost(Save));
        }

        if (Good.Proof == Proof.Damaged)
        {
            said.Add(Save.Proof == Proof.Damaged ? Lost(Good) : $"{Lost(Good)}, and the next write replaces it");
        }

        int fromGood = Records.Keys.Count(key => !Save.Records.ContainsKey(key));
        if (Case == SaveCase.RecordByRecord && (fromGood > 0 || Save.Proof != Proof.Unproven))
        {
            said.Add($"Of the records, {Records.Count - fromGood} are read from {Save.Name} and {fromGood} from {Good.Name}"
                + (Good.Proof == Proof.Unproven ? ", which has no digest" : "") + "; what neither holds whole starts afresh");
        }

        return said.Count == 0 ? null : (level, string.Join(". ", said) + ".");
    }
}

/// <summary>A record that no digest proves, and the other copy's, if it has one, to take its place where it cannot be read.
/// </summary>
public sealed record UnprovenRecord(string Text, string? Other, SaveCopy OtherCopy);
