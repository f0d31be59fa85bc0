using System.Runtime.InteropServices;
using System.Text;
using Tovrel.Engine.Rendering;

namespace Tovrel.Engine.UI;

/// <summary>The letters from <paramref name="Start"/> up to <paramref name="End"/>, and their width in font sizes.</summary>
internal readonly record struct TextLine(int Start, int End, float Width);

/// <summary>A text as letters and lines, measured in font sizes. Its lists are reused when the text changes.</summary>
internal sealed class TextBlock
{
    private const string OpeningTag = "<color=";
    private const string ClosingTag = "</color>";
    private const float TabWidth = 1;

    /// <summary>A text measured for its own box must not wrap over a rounding error.</summary>
    private const float Slack = 1e-3f;

    private readonly List<Letter> letters = [];
    private string? source;

    public List<TextLine> Lines { get; } = [];

    public float UnwrappedWidth { get; private set; }

    /// <summary>The size of the rectangle that the lines were broken for.</summary>
    public Vector2 Room { get; set; }

    public ReadOnlySpan<Letter> LettersOf(TextLine line) => CollectionsMarshal.AsSpan(letters)[line.Start..line.End];

    public string TextOf(TextLine line) =>
        string.Concat(letters[line.Start..line.End].Select(letter => new Rune(letter.CodePoint)));

    public void Read(string text)
    {
        if (text != source)
        {
            ITextMetrics metrics = Runtime.Options.TextMetrics
                ?? throw new InvalidOperationException("The host gave no text metrics.");
            letters.Clear();
            ReadUntilClosed(text, null, metrics);
            UnwrappedWidth = Break(float.MaxValue);
            source = text;
        }
    }

    /// <summary>Breaks the letters into lines, and returns the width of the widest.</summary>
    public float Break(float width)
    {
        Lines.Clear();
        float widest = 0;
        for (int start = 0; start <= letters.Count;)
        {
            TextLine line = NextLine(start, width + Slack, out start);
            Lines.Add(line);
            widest = MathF.Max(widest, line.Width);
        }

        return widest;
    }

    private TextLine NextLine(int start, float limit, out int next)
    {
        (TextLine Line, int Next)? lastChance = null;
        var inked = new TextLine(start, start, 0);
        float width = 0;
        int i = start;
        for (; i < letters.Count && letters[i].CodePoint != '\n'; i++)
        {
            if (i > start && letters[i - 1].MayBreakBefore(letters[i]))
            {
                lastChance = (inked, i);
            }

            width += letters[i].Advance;
            if (letters[i].IsBlank)
            {
                continue;
            }

            if (width > limit && i > start)
            {
                // A word longer than the line is cut where it overflows.
                (TextLine line, next) = lastChance ?? (inked, i);
                return line;
            }

            inked = new TextLine(start, i + 1, width);
        }

        next = i + 1;
        return new TextLine(start, i, width);
    }

    /// <summary>Reads to the end of the tag that gave the colour, and returns the rest. A broken tag is shown.</summary>
    private ReadOnlySpan<char> ReadUntilClosed(ReadOnlySpan<char> text, Color? color, ITextMetrics metrics)
    {
        while (!text.IsEmpty)
        {
            if (color is not null && text.StartsWith(ClosingTag))
            {
                return text[ClosingTag.Length..];
            }

            if (text.StartsWith(OpeningTag) && text.IndexOf('>') is > 0 and int end
                && Color.TryParse(text[OpeningTag.Length..end], out Color inner))
            {
                text = ReadUntilClosed(text[(end + 1)..], inner, metrics);
                continue;
            }

            Rune.DecodeFromUtf16(text, out Rune rune, out int length);
            text = text[length..];
            if (rune.Value != '\r')
            {
                float advance = rune.Value switch { '\t' => TabWidth, '\n' => 0, _ => metrics.Advance(rune.Value) };
                letters.Add(new Letter(rune.Value, advance, color));
            }
        }

        return text;
    }
}
