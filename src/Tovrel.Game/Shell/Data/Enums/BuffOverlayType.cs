namespace Game;

/// <summary>Which layers of a buff count down: the oldest, the newest for all of them, or each its own.</summary>
public enum BuffOverlayType
{
    None = 0,
    Queue = 1,
    Share = 2,
    Each = 3,
}
