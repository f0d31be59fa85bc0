namespace Game;

/// <summary>The terms of a welfare gift of one quality.</summary>
public sealed class WelfareConfig
{
    public int id;
    public int refreshWeight;

    /// <summary>Seconds on offer.</summary>
    public int lifeTime;

    /// <summary>Videos to watch.</summary>
    public int tickCount;
}
