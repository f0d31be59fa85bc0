/*
 * Replaces references in attribute text with the values known at that place. With derives a new
 * scope and leaves the old one as it was, so siblings and rounds do not see each other's values.
 * Fill resolves one attribute, and Rounds uses it to unfold the counters of a Repeat into a list
 * of scopes.
 */
using System.Collections.Immutable;
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Tovrel.Engine.Assets;

/// <summary>The parameters and counters that <c>$name</c> can stand for at some place in a file.</summary>
internal sealed partial class Scope(ImmutableDictionary<string, (string Text, XObject? GivenAt)> values)
{
    public static Scope Empty { get; } = new([]);

    public Scope With(string name, string text, XObject? givenAt = null) => new(values.SetItem(name, (text, givenAt)));

    public Setting Fill(XAttribute attribute)
    {
        // Ends as the place where the last referenced argument was given, or as the attribute
        // itself when no value came with a place.
        XObject place = attribute;
        // A single pass: inserted text is not searched for further references. With w as 3,
        // "${w}0" gives 30, whereas "$w0" looks for a parameter w0. "$$" gives one dollar sign.
        string filled = Reference().Replace(attribute.Value, match =>
        {
            if (match.Value == "$$")
            {
                return "$";
            }

            if (!values.TryGetValue(match.Groups["name"].Value, out var value))
            {
                throw new ContentException(attribute, $"there is no parameter {match.Value}");
            }

            place = value.GivenAt ?? place;
            return value.Text;
        });
        return new Setting(attribute.Name.LocalName, filled, place);
    }

    /// <summary>One scope for each round of a <c>Repeat</c>. Several counters advance together.</summary>
    public List<Scope> Rounds(XElement repeat)
    {
        List<Scope>? rounds = null;
        // Counters are filled from the outer scope, so one cannot refer to another of the same
        // Repeat.
        foreach (Setting counter in repeat.Attributes().Where(attribute => attribute.Name != "step").Select(Fill))
        {
            string[] texts = Range().Match(counter.Value) is { Success: true } range ? Count(range) : counter.Split(',');
            // The first counter sets the number of rounds, and the others must match it: i="1..3"
            // with x="a,b,c" gives (1, a), (2, b), (3, c).
            rounds ??= [.. texts.Select(_ => this)];
            rounds = texts.Length == rounds.Count
                ? [.. rounds.Zip(texts, (round, text) => round.With(counter.Name, text))]
                : throw counter.Error($"has {texts.Length} values, the counter before it {rounds.Count}");
        }

        return rounds ?? throw new ContentException(repeat, "<Repeat> needs a counter, such as i=\"1..3\"");
    }

    private static string[] Count(Match range)
    {
        int first = int.Parse(range.Groups[1].Value, CultureInfo.InvariantCulture);
        int last = int.Parse(range.Groups[2].Value, CultureInfo.InvariantCulture);
        // Both ends are included. A last number below the first gives no rounds, so "1..$n" works
        // with n as 0.
        return [.. Enumerable.Range(first, Math.Max(0, last - first + 1)).Select(i => i.ToString(CultureInfo.InvariantCulture))];
    }

    /// <summary>
    /// Both spellings capture into the same group, so Fill need not tell them apart.
    /// </summary>
    [GeneratedRegex(@"\$(?:\$|(?<name>[A-Za-z][A-Za-z0-9]*)|\{(?<name>[A-Za-z][A-Za-z0-9]*)\})")]
    private static partial Regex Reference();

    /// <summary>
    /// Four digits at most keep int.Parse from overflowing and a range within 19999 rounds.
    /// </summary>
    [GeneratedRegex(@"^(-?[0-9]{1,4})\.\.(-?[0-9]{1,4})$")]
    private static partial Regex Range();
}
