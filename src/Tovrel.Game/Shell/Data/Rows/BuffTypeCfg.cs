namespace Game;

/// <summary>A buff's kind, stacking rules and look.</summary>
public sealed class BuffTypeCfg
{
    public int id;
    public BuffTypeEnum buffType;

    /// <summary>-1: no limit.</summary>
    public int maxLayer;

    public BuffOverlayType overlayType;

    /// <summary>Whether a new layer gives every layer its full time again.</summary>
    public bool isTesetTime;

    public int effectId;
}
