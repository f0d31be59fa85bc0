namespace Game;

/// <summary>A seat of the bench, where a hero sits a fight out.</summary>
public sealed class SeatCell(int index) : BoardPlace
{
    /// <summary>The name of a seat's template, and of the collider in it.</summary>
    public const string ObjectName = "SeatCell";

    public readonly int idx = index;
}
