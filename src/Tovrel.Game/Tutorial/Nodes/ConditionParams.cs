namespace Game;

/// <summary>A numbered condition and what it is about.</summary>
public struct ConditionParams
{
    /// <summary>A <see cref="GuideConditionType"/>.</summary>
    [Data]
    public int conditionType;

    [Data]
    public List<string>? param;
}
