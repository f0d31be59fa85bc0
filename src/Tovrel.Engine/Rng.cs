namespace Tovrel.Engine;

/// <summary>A seeded random generator. There are two, so that adding a sparkle never changes a draw.</summary>
public sealed class Rng(int seed)
{
    private readonly Random random = new(seed);

    public static Rng Rules { get; private set; } = new(0);

    public static Rng Looks { get; private set; } = new(0);

    /// <summary>From 0 to 1, both included.</summary>
    public float Value() => random.Next((1 << 24) + 1) / (float)(1 << 24);

    /// <summary>From <paramref name="min"/> up to, but not including, <paramref name="end"/>.</summary>
    public int Range(int min, int end) => end <= min ? min : random.Next(min, end);

    internal static void Reset(int seed)
    {
        Rules = new Rng(seed);
        Looks = new Rng(seed ^ 0x5EED1005);
    }
}
