namespace Game;

/// <summary>A buff that a skill applies.</summary>
public sealed class BuffCfg
{
    public int id;
    public int buffTypeID;

    /// <summary>Seconds that one layer lasts.</summary>
    public float duration;

    /// <summary>[attribute id, value] for an attribute buff.</summary>
    public List<int>? param;
}
