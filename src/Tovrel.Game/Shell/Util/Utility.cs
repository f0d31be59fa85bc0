namespace Game;

/// <summary>Small rules that every feature shares. All the randomness of the game's rules comes from here.</summary>
public static class Utility
{
    /// <summary>
    /// From <paramref name="min"/> to <paramref name="max"/>, both included; <paramref name="min"/> for an empty range.
    /// </summary>
    public static int GetRandomNumInt(int min, int max)
    {
        int span = max - min;
        return span <= 0 ? min : min + (int)(MathF.Floor(Rng.Rules.Value() * span * 10000) % (span + 1));
    }

    public static T Pick<T>(IReadOnlyList<T> items) => items[GetRandomNumInt(0, items.Count - 1)];

    /// <summary>A key picked by its weight: the last one when all weights are 0, and 0 when there are none.</summary>
    public static int GetWeight(Dictionary<int, int> weights) =>
        weights.Keys.ElementAtOrDefault(GetWeight([.. weights.Values]));

    /// <summary>An index picked by its weight: the last one when all weights are 0, and 0 when there are none.</summary>
    public static int GetWeight(IReadOnlyList<int> weights)
    {
        int rest = GetRandomNumInt(1, weights.Sum());
        for (int i = 0; i < weights.Count; i++)
        {
            rest -= weights[i];
            if (rest <= 0)
            {
                return i;
            }
        }

        return Math.Max(weights.Count - 1, 0);
    }

    /// <summary>The parts of a text like <c>{2, 3}</c>; null for any other text.</summary>
    public static string[]? GetArrayByString(string text) =>
        text is ['{', .. var inner, '}'] ? inner.Replace(" ", "").Split(',') : null;

    /// <summary>
    /// Whether the point lies strictly inside a rectangle on the ground, its length along x and its width along z.
    /// </summary>
    public static bool PointInRectangleCheck(Vector3 center, Vector3 point, float length, float width) =>
        center.X - length / 2 < point.X && point.X < center.X + length / 2
        && center.Z - width / 2 < point.Z && point.Z < center.Z + width / 2;

    /// <summary>Local midnight of that local date: in ticks, or with <paramref name="unix"/> in Unix seconds.</summary>
    public static long GetZeroTime(DateTime time, bool unix)
    {
        var midnight = DateTime.SpecifyKind(time.Date, DateTimeKind.Unspecified);
        return unix ? new DateTimeOffset(midnight, Clock.Zone.GetUtcOffset(midnight)).ToUnixTimeSeconds() : midnight.Ticks;
    }

    public static long GetNowUnixTime() => Clock.UtcNow.ToUnixTimeSeconds();

    public static void Log(object? message, string color) =>
        Tovrel.Engine.Log.Info(FormattableString.Invariant($"<color={color}>{message}</color>"));
}
