namespace Game;

/// <summary>One buff on one unit.</summary>
public sealed class BuffPropertyVO(BuffCfg row, BuffTypeCfg type, ulong releaser)
{
    public int cfgId => row.id;

    public BuffTypeCfg Type => type;

    /// <summary>The unit that laid the first layer.</summary>
    public ulong releaserGUID => releaser;

    /// <summary>Seconds that one layer lasts.</summary>
    public float buffDurction => row.duration;

    /// <summary>The seconds left of each layer, oldest first.</summary>
    public List<float> Timers { get; } = [];

    public int curLayer => Timers.Count;

    public EntityRef Visual { get; set; }
}
