using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text;
using Tovrel.Content.Baking;
using Tovrel.Engine.Rendering;

namespace Tovrel.Content.Checks;

/// <summary>Finds characters that the font would show as an empty box. Content without a font is not checked.</summary>
internal sealed class GlyphCheck
{
    private readonly Faults faults;
    private readonly string? fontFile;
    private readonly FontMetrics? font;

    public GlyphCheck(Sources sources, Faults faults)
    {
        this.faults = faults;
        fontFile = sources.Under("fonts/", ".ttf").FirstOrDefault();
        try
        {
            font = fontFile is null ? null : new FontMetrics(sources.PathOf(fontFile));
        }
        catch (Exception error) when (error is InvalidDataException or EndOfStreamException or ArgumentException)
        {
            faults.Add(fontFile!, 1, $"this is not a font that the game can read: {error.Message}");
        }
    }

    public void Check(string text, string file, int line)
    {
        foreach (Rune rune in text.EnumerateRunes())
        {
            if (font is not null && !Rune.IsControl(rune) && !font.Has(rune.Value))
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
}
