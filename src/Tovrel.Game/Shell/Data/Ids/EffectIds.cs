namespace Game;

/// <summary>The effects that code shows by id.</summary>
public static class EffectIds
{
    /// <summary>Marks the ally to be cloned, and the cell where a teleport lands.</summary>
    public const int Marker = 1004;

    public const int Shield = 3002;
    public const int MergeGold = 10001;
}
