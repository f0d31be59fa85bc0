namespace Game;

/// <summary>A visual effect and where it sits on a unit.</summary>
public sealed class EffectCfg
{
    public int id;
    public string strResName;

    /// <summary>In milliseconds.</summary>
    public float duration;

    /// <summary>In thousandths.</summary>
    public float scale;

    public float offsetX;
    public float offsetY;
    public float offsetZ;

    /// <summary>1: at the unit's middle; 2: over its head; otherwise at its feet.</summary>
    public int offset;
}
