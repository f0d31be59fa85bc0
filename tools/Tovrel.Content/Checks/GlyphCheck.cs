using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text;
using SkiaSharp;
using Tovrel.Content.Baking;

namespace Tovrel.Content.Checks;

/// <summary>Finds characters that the font would show as an empty box. Content without a font is not checked.</summary>
internal sealed class GlyphCheck : IDisposable
{
    private readonly Faults faults;
    private readonly string? fontFile;
    private readonly SKFont? font;

    public GlyphCheck(Sources sources, Faults faults)
    {
        this.faults = faults;
        fontFile = sources.Under("fonts/", ".ttf").FirstOrDefault();
        if (fontFile is not null)
        {
            using SKTypeface? typeface = SKTypeface.FromFile(sources.PathOf(fontFile));
            font = typeface?.ToFont();
            if (font is null)
            {
                faults.Add(fontFile, 1, "this is not a font");
            }
        }
    }

    public void Check(string text, string file, int line)
    {
        foreach (Rune rune in text.EnumerateRunes())
        {
            if (font is not null && !Rune.IsControl(rune) && !font.ContainsGlyph(rune.Value))
            {
                faults.Add(file, line, $"the font has no \"{rune}\" (U+{rune.Value:X4}) for \"{text.ReplaceLineEndings(" ")}\"");
            }
        }
    }

    /// <summary>Checks the string literals of an assembly, since the game holds some of its texts in code.</summary>
    public void CheckTextsOf(Assembly assembly)
    {
        using var file = new PEReader(File.OpenRead(assembly.Location));
        MetadataReader metadata = file.GetMetadataReader();
        UserStringHandle literal = MetadataTokens.UserStringHandle(0);
        while (fontFile is not null && !(literal = metadata.GetNextHandle(literal)).IsNil)
        {
            // A lone mark, such as a byte order mark, is no text.
            if (metadata.GetUserString(literal) is var text && text.Any(char.IsLetterOrDigit))
            {
                Check(text, fontFile, 1);
            }
        }
    }

    public void Dispose() => font?.Dispose();
}
