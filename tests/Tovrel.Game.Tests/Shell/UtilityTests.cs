/*
 * Draws at random are checked by sampling: Seen calls a draw 500 times and keeps its distinct
 * results in order, so one comparison shows that each expected value comes up and that no other
 * does.
 */
namespace Game.Tests;

public sealed class UtilityTests
{
    [Theory]
    [InlineData(3, 3, new[] { 3 })]
    [InlineData(1, 0, new[] { 1 })]
    [InlineData(-1, 2, new[] { -1, 0, 1, 2 })]
    public void A_random_integer_reaches_both_ends_and_nothing_else(int min, int max, int[] expected) =>
        Assert.Equal(expected, Seen(() => Utility.GetRandomNumInt(min, max)));

    /// <summary>
    /// The results are indexes, not weights: { 0, 3, 0, 1 } may give only 1 or 3. With nothing but
    /// zeros the last index comes back, and for an empty array 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 3, 0, 1 }, new[] { 1, 3 })]
    [InlineData(new[] { 0, 0 }, new[] { 1 })]
    [InlineData(new int[0], new[] { 0 })]
    public void A_weighted_pick_skips_what_weighs_nothing(int[] weights, int[] expected) =>
        Assert.Equal(expected, Seen(() => Utility.GetWeight(weights)));

    [Theory]
    [InlineData("{2, 3}", new[] { "2", "3" })]
    [InlineData("{}", new[] { "" })]
    [InlineData(" {2,3}", null)]
    [InlineData("", null)]
    public void Only_a_text_in_braces_is_a_list(string text, string[]? parts) =>
        Assert.Equal(parts, Utility.GetArrayByString(text));

    private static int[] Seen(Func<int> draw) => [.. Enumerable.Range(0, 500).Select(_ => draw()).Distinct().Order()];
}
