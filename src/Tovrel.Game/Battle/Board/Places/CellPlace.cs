namespace Game;

/// <summary>A column and a row of the grid. Column 0 is the player's back line.</summary>
public readonly record struct CellPlace(int X, int Y)
{
    public static CellPlace None => new(-1, -1);

    /// <summary>The number of steps along columns and rows.</summary>
    public int DistanceTo(CellPlace other) => Math.Abs(X - other.X) + Math.Abs(Y - other.Y);
}
