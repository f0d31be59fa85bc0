namespace Game.Tests;

/// <summary>A unit for a staged battle. A bare role id stands for one star, on the next free place.</summary>
public readonly record struct Staged(int Role, int Star = 1, CellPlace? At = null)
{
    public static implicit operator Staged(int role) => new(role);

    public static implicit operator Staged((int Role, int Star) unit) => new(unit.Role, unit.Star);

    public static implicit operator Staged((int Role, int Star, int X, int Y) unit) =>
        new(unit.Role, unit.Star, new CellPlace(unit.X, unit.Y));
}
