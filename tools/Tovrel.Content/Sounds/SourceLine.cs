/*
 * Parses line-based source text into keywords, words, settings and child lines. Read makes one
 * object per meaningful line and hangs indented lines under the voice or section above them.
 * Readers then take settings out by name through Text, Number and Sweep, and finish with
 * RefuseUnread, which fails on what remains. Error ties a message to the line's file and number.
 */
using System.Globalization;

namespace Tovrel.Content.Sounds;

/// <summary>One line of a recipe: a keyword, plain words, and name=value settings.</summary>
internal sealed class SourceLine
{
    private readonly string file;
    private readonly int number;
    private readonly Dictionary<string, string> unread = [];

    /// <summary>
    /// Needs a line that is not blank, as both text[0] and tokens[0] must exist; Read skips the
    /// blank ones.
    /// </summary>
    private SourceLine(string file, int number, string text)
    {
        this.file = file;
        this.number = number;
        IsIndented = char.IsWhiteSpace(text[0]);
        string[] tokens = text.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
        Keyword = tokens[0];
        // A token that begins with '#' starts a comment, while one such as "F#5" is kept.
        foreach (string token in tokens.Skip(1).TakeWhile(token => token[0] != '#'))
        {
            // Splits at the first '=' only, so "a=b=c" sets a to "b=c".
            if (token.Split('=', 2) is not [var name, var value])
            {
                Words.Add(token);
            }
            else if (!unread.TryAdd(name, value))
            {
                throw Error($"'{name}' is set twice");
            }
        }
    }

    public bool IsIndented { get; }

    public string Keyword { get; }

    public List<string> Words { get; } = [];

    /// <summary>The indented lines under this one.</summary>
    public List<SourceLine> Children { get; } = [];

    /// <summary>The unindented lines of a file, without blank lines and comments.</summary>
    public static List<SourceLine> Read(string file)
    {
        var lines = new List<SourceLine>();
        foreach (var (index, text) in File.ReadLines(file).Index())
        {
            if (text.AsSpan().Trim() is [] or ['#', ..])
            {
                continue;
            }

            var line = new SourceLine(file, index + 1, text);
            if (!line.IsIndented)
            {
                lines.Add(line);
            }
            else if (lines is [.., { Keyword: "voice" or "section" } parent])
            {
                parent.Children.Add(line);
            }
            else
            {
                throw line.Error("only the lines of a voice or a section are indented");
            }
        }

        return lines;
    }

    public SoundException Error(string message) => new(file, number, message);

    /// <summary>The line's only plain word.</summary>
    public string Argument() => Words is [var word] ? word : throw Error($"'{Keyword}' takes one value");

    public double Argument(double min, double max) => ParseNumber(Keyword, Argument(), min, max);

    /// <summary>
    /// Taking a setting also removes it, so a second request for the same name gets null, or the
    /// fallback in Number.
    /// </summary>
    public string? Text(string name) => unread.Remove(name, out string? value) ? value : null;

    /// <summary>
    /// The fallback is not held to the range, so a default may lie outside what a recipe can write.
    /// </summary>
    public double Number(string name, double fallback, double min, double max) =>
        Text(name) is { } text ? ParseNumber(name, text, min, max) : fallback;

    /// <summary>A setting that may move, written "from>to".</summary>
    public Sweep? Sweep(string name, double min, double max) => Text(name)?.Split('>', 2) is { } ends
        ? new Sweep(ParseNumber(name, ends[0], min, max), ParseNumber(name, ends[^1], min, max))
        : null;

    /// <summary>Refuses any setting that nobody asked for, so that a misspelt one is not silently ignored.</summary>
    public void RefuseUnread()
    {
        if (unread.Count > 0)
        {
            throw Error($"'{Keyword}' has no setting '{unread.Keys.First()}'");
        }
    }

    /// <summary>
    /// Both limits are allowed. "NaN" parses but fails the comparisons, so it is refused like any
    /// other bad text.
    /// </summary>
    private double ParseNumber(string name, string text, double min, double max) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double value) && value >= min && value <= max
            ? value
            : throw Error(FormattableString.Invariant($"{name} must be a number from {min} to {max}, not '{text}'"));
}
