namespace Game;

/// <summary>
/// Sums and products of the player's counts: crystals, diamonds and cards. They stop at the ends of an int rather than
/// wrap round to the other sign, so that a hoard near the top never turns into a debt.
/// </summary>
public static class Counts
{
    public static int Add(int count, int change) => Clamp((long)count + change);

    public static int Times(int count, int multiple) => Clamp((long)count * multiple);

    private static int Clamp(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}
