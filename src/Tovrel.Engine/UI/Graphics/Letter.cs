namespace Tovrel.Engine.UI;

/// <summary>A character of a text, with its width in font sizes and the colour of the tag round it.</summary>
internal readonly record struct Letter(int CodePoint, float Advance, Color? Color)
{
    private const string NeverFirst = "，。、！？；：）】》」』〉”’…—～·％,.!?;:)]}%";
    private const string NeverLast = "（【《「『〈“‘([{";

    /// <summary>The first of the scripts that are written without spaces.</summary>
    private const int FirstIdeograph = 0x2E80;

    public bool IsBlank => CodePoint is ' ' or '\t' or '\n';

    /// <summary>Whether a line may end with this letter when <paramref name="next"/> follows.</summary>
    public bool MayBreakBefore(in Letter next) =>
        !next.IsBlank && !next.IsOneOf(NeverFirst) && !IsOneOf(NeverLast)
        && (IsBlank || CodePoint >= FirstIdeograph || next.CodePoint >= FirstIdeograph);

    private bool IsOneOf(string marks) => CodePoint <= char.MaxValue && marks.Contains((char)CodePoint);
}
