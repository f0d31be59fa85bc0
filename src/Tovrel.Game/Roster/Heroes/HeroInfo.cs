namespace Game;

/// <summary>One hero of the roster, as it is saved.</summary>
public sealed class HeroInfo
{
    /// <summary>1 when the player owns the hero, else 0.</summary>
    public int tp;

    public int lv = 1;

    /// <summary>Cards held.</summary>
    public int nm;

    public bool IsOwned => tp != 0;
}

/// <summary>The save record "HeroInfo".</summary>
public sealed class HeroData
{
    public required Dictionary<int, HeroInfo> _heroInfo;
}

/// <summary>The save record "LookAdvUpLevel": for each hero, the discount videos watched at its present level.</summary>
public sealed class LookAdvData
{
    public required Dictionary<int, int> _lookAdvRecord;
}
