/*
 * Reads the tables it needs from a TrueType file once, in the constructor, and then answers from
 * memory. A code point is first turned into a glyph number by a binary search over the character
 * groups, and that number then picks the width. Every number in the file is big-endian, so all
 * reads go through the two integer helpers.
 */
using System.Buffers.Binary;
using System.Text;

namespace Tovrel.Engine.Rendering;

/// <summary>The widths in a TrueType file. Every host uses these, so a line breaks in a test as on the screen.</summary>
public sealed class FontMetrics : ITextMetrics
{
    private const int HeaderLength = 12;
    private const int TableRecordLength = 16;
    private const int GroupLength = 12;

    /// <summary>
    /// The file is opened at the first use of the shipped font; if that load throws, the same
    /// exception is thrown again at each later use.
    /// </summary>
    private static readonly Lazy<FontMetrics> ShippedFont = new(() => new FontMetrics(ShippedPath));

    private readonly float unitsPerEm;
    private readonly int widthCount;
    private readonly byte[] widths;
    private readonly ReadOnlyMemory<byte> groups;

    public FontMetrics(string path)
    {
        using FileStream file = File.OpenRead(path);
        unitsPerEm = UInt16(ReadTable(file, "head"), 18);
        widthCount = UInt16(ReadTable(file, "hhea"), 34);
        widths = ReadTable(file, "hmtx");
        groups = FindCharacterGroups(ReadTable(file, "cmap"));
    }

    /// <summary>The game's one font, which the hosts' builds put beside the program.</summary>
    public static string ShippedPath => Path.Combine(AppContext.BaseDirectory, "fonts", "NotoSansSC-Bold.ttf");

    public static FontMetrics Shipped => ShippedFont.Value;

    /// <summary>
    /// Each width record takes 4 bytes and starts with the width. Glyphs past the last record share
    /// its width: with 3 records, glyph 10 reads at byte 8. A character that the font lacks gets
    /// the width of glyph 0.
    /// </summary>
    public float Advance(int codePoint) => UInt16(widths, 4 * Math.Min(GlyphOf(codePoint), widthCount - 1)) / unitsPerEm;

    /// <summary>A character that the font lacks is drawn as a box.</summary>
    public bool Has(int codePoint) => GlyphOf(codePoint) != 0;

    private static byte[] ReadTable(FileStream file, string tag)
    {
        byte[] directory = Read(file, HeaderLength, UInt16(Read(file, 0, HeaderLength), 4) * TableRecordLength);
        for (int at = 0; at < directory.Length; at += TableRecordLength)
        {
            if (Encoding.ASCII.GetString(directory, at, 4) == tag)
            {
                // A table record holds the tag at 0, the table's offset from the start of the file
                // at 8 and its length at 12.
                return Read(file, Int32(directory, at + 8), Int32(directory, at + 12));
            }
        }

        throw new InvalidDataException($"The font {file.Name} has no '{tag}' table.");
    }

    /// <summary>The sorted runs of (first character, last character, first glyph) in the map of all of Unicode.</summary>
    private static ReadOnlyMemory<byte> FindCharacterGroups(byte[] maps)
    {
        const int SegmentedCoverage = 12;
        for (int i = 0; i < UInt16(maps, 2); i++)
        {
            // Map records of 8 bytes follow a 4-byte header, each with its offset in the last 4,
            // hence 8 + 8 * i.
            int map = Int32(maps, 8 + 8 * i);
            if (UInt16(maps, map) == SegmentedCoverage)
            {
                return maps.AsMemory(map + 16, Int32(maps, map + 12) * GroupLength);
            }
        }

        throw new InvalidDataException("The font has no map for all of Unicode.");
    }

    private static byte[] Read(FileStream file, int position, int length)
    {
        byte[] bytes = new byte[length];
        file.Position = position;
        // Throws when the file ends early, so a truncated table is never used.
        file.ReadExactly(bytes);
        return bytes;
    }

    private static int UInt16(ReadOnlySpan<byte> bytes, int at) => BinaryPrimitives.ReadUInt16BigEndian(bytes[at..]);

    private static int Int32(ReadOnlySpan<byte> bytes, int at) => BinaryPrimitives.ReadInt32BigEndian(bytes[at..]);

    /// <summary>
    /// Relies on the groups being sorted and not overlapping. In a group (65, 90, 34), character 67
    /// is glyph 34 + 67 - 65 = 36. With no groups the loop is skipped and the result is 0.
    /// </summary>
    private int GlyphOf(int codePoint)
    {
        (int low, int high) = (0, groups.Length / GroupLength - 1);
        while (low <= high)
        {
            int middle = (low + high) / 2;
            ReadOnlySpan<byte> group = groups.Span[(middle * GroupLength)..];
            if (codePoint < Int32(group, 0))
            {
                high = middle - 1;
            }
            else if (codePoint > Int32(group, 4))
            {
                low = middle + 1;
            }
            else
            {
                return Int32(group, 8) + codePoint - Int32(group, 0);
            }
        }

        return 0;
    }
}
