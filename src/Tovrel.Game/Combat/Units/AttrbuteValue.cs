namespace Game;

/// <summary>One attribute: a base, and a bonus in percent of it.</summary>
public sealed class AttrbuteValue
{
    public int Base { get; set; }

    public int Percent { get; set; }

    public int GetValue() => (int)MathF.Floor((Percent / 100f + 1) * Base);
}
