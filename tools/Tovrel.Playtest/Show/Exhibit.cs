/*
 * Parses one exhibit by cutting off the state at the first colon, then the position at the first @
 * before it. For example, "a@1,2:b" gives key "a", position (1, 2, 0) and state "b".
 */
using System.Globalization;

namespace Tovrel.Playtest.Show;

/// <summary>One thing to show, written <c>KEY[@x,y[,z]][:STATE]</c>.</summary>
internal sealed record Exhibit(string Key, Vector3? Position, string? State)
{
    public static Exhibit Parse(string text)
    {
        string[] placeAndState = text.Split(':', 2);
        string[] keyAndPlace = placeAndState[0].Split('@', 2);
        // Without an @ the position is null, but an @ with nothing after it is a format error.
        Vector3? position = keyAndPlace.ElementAtOrDefault(1)?.Split(',') switch
        {
            null => null,
            [var x, var y] => new Vector3(Number(x), Number(y), 0),
            [var x, var y, var z] => new Vector3(Number(x), Number(y), Number(z)),
            _ => throw new FormatException($"{text}: a position is x,y or x,y,z."),
        };
        return new Exhibit(keyAndPlace[0], position, placeAndState.ElementAtOrDefault(1));
    }

    private static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);
}
