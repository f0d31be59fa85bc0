namespace Game;

public static class HeroGrowth
{
    /// <summary>A unit's HP or ATK: its table value, doubled for each star and a fifth more for each level.</summary>
    public static int Apply(int tableValue, int star, int level) =>
        (int)(MathF.Pow(2, star - 1) * tableValue * MathF.Pow(1.2f, level - 1));
}
