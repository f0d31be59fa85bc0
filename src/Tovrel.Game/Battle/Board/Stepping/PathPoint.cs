namespace Game;

/// <summary>A 1 × 1 square of the field, which covers (X − 1, X] by (Z − 1, Z].</summary>
public readonly record struct PathPoint(int X, int Z)
{
    /// <summary>What a search answers when it finds nothing. It is a real square too, which therefore no search yields.</summary>
    public static PathPoint Zero => default;
}
