namespace Tovrel.Engine.UI;

/// <summary>A label. It understands <c>&lt;color=#rrggbb&gt;</c> tags, line breaks and tabs, and lets touches through.</summary>
public sealed class Text : Graphic, IHasPreferredSize
{
    /// <summary>The middle of a Chinese character lies this far above the baseline, as a fraction of the font size.</summary>
    private const float MiddleAboveBaseline = 0.38f;

    private const float SmallestShrink = 0.5f;

    private TextBlock? block;

    /// <summary>The font size after shrinking; 0 while the lines are out of date.</summary>
    private float shownSize;

    public Text() => TakesTouches = false;

    [Data]
    public string Value { get; set => Change(ref field, value ?? ""); } = "";

    [Data]
    public float FontSize { get; set => Change(ref field, value); } = 28;

    [Data]
    public Alignment Alignment { get; set; } = Alignment.MiddleCenter;

    /// <summary>Breaks lines at the rectangle's width; otherwise they run over its sides.</summary>
    [Data]
    public bool Wrap { get; set => Change(ref field, value); }

    /// <summary>Uses a smaller size, down to half, when the text would not fit its rectangle.</summary>
    [Data]
    public bool ShrinkToFit { get; set => Change(ref field, value); }

    /// <summary>From one baseline to the next, in font sizes.</summary>
    [Data]
    public float LineHeight { get; set => Change(ref field, value); } = 1.25f;

    /// <summary>In UI units; 0 for none.</summary>
    [Data]
    public float OutlineWidth { get; set; }

    [Data]
    public Color OutlineColor { get; set; } = Color.FromBytes(0x2B, 0x1D, 0x3A);

    /// <summary>The width that needs no wrapping, and the height of its lines at its present width.</summary>
    public Vector2 PreferredSize =>
        new(MathF.Ceiling(Block.UnwrappedWidth * FontSize), Block.Lines.Count * LineHeight * shownSize);

    /// <summary>The lines as shown, without tags.</summary>
    public IEnumerable<string> ShownLines => Block.Lines.Select(Block.TextOf);

    private TextBlock Block
    {
        get
        {
            block ??= new TextBlock();
            if (shownSize == 0 || block.Room != RectTransform.Size)
            {
                shownSize = Fit(block);
            }

            return block;
        }
    }

    internal override void Draw(in UIPainter painter)
    {
        // Every outline lies under every face, or a character's outline would bite into its neighbour.
        if (OutlineWidth > 0)
        {
            DrawLetters(painter, OutlineWidth / FontSize);
        }

        DrawLetters(painter, outline: 0);
    }

    private void DrawLetters(in UIPainter painter, float outline)
    {
        TextBlock text = Block;
        Rect area = RectTransform.Rect;
        Vector2 shares = Alignment.Shares();
        float step = LineHeight * shownSize;
        float top = area.Max.Y - (area.Height - text.Lines.Count * step) * shares.Y;
        float baseline = top - step / 2 - MiddleAboveBaseline * shownSize;
        foreach (TextLine line in text.Lines)
        {
            float x = area.X + (area.Width - line.Width * shownSize) * shares.X;
            foreach (Letter letter in text.LettersOf(line))
            {
                if (!letter.IsBlank)
                {
                    uint color = painter.Pack(ColorOf(letter, outline));
                    painter.Write(letter.CodePoint, new Vector2(x, baseline), shownSize, color, outline);
                }

                x += letter.Advance * shownSize;
            }

            baseline -= step;
        }
    }

    private Color ColorOf(in Letter letter, float outline) =>
        (outline > 0 ? OutlineColor : letter.Color) is { } own ? own with { A = own.A * Color.A } : Color;

    private float Fit(TextBlock text)
    {
        Vector2 room = text.Room = RectTransform.Size;
        text.Read(Value);
        for (float size = FontSize; ; size--)
        {
            float width = text.Break(Wrap ? room.X / size : float.MaxValue) * size;
            bool fits = width <= room.X + 0.01f && (text.Lines.Count == 1 || text.Lines.Count * LineHeight * size <= room.Y);
            if (fits || !ShrinkToFit || size - 1 < FontSize * SmallestShrink)
            {
                return size;
            }
        }
    }

    private void Change<T>(ref T member, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(member, value))
        {
            member = value;
            shownSize = 0;
            SizeFitter.Refit(this);
        }
    }
}
