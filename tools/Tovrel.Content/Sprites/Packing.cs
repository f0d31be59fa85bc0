using SkiaSharp;

namespace Tovrel.Content.Sprites;

/// <summary>Rectangles laid out on pages, each dropped onto the lowest place of a page's skyline.</summary>
internal sealed class Packing
{
    private const int PageSide = 2048;

    // Page sides are multiples of this, so that the first mipmaps halve them exactly.
    private const int SideStep = 16;
    private const int WidthsTried = 128;

    private readonly List<int[]> skylines = [];

    private Packing(IReadOnlyList<SKSizeI> sizes, int width)
    {
        Places = new (int, SKPointI)[sizes.Count];
        foreach ((int index, SKSizeI size) in sizes.Index().OrderByDescending(cell => (cell.Item.Height, cell.Item.Width)))
        {
            Places[index] = Place(size, width);
        }

        Pages =
        [
            .. skylines.Select(
                line => new SKSizeI(RoundUp(Array.FindLastIndex(line, y => y > 0) + 1, SideStep), RoundUp(line.Max(), SideStep))),
        ];
    }

    /// <summary>The page and top left corner of each rectangle, in the order given.</summary>
    public (int Page, SKPointI Corner)[] Places { get; }

    public SKSizeI[] Pages { get; }

    /// <summary>Tries pages of several widths. Memory counts most, but a page more also costs draw calls.</summary>
    public static Packing Of(IReadOnlyList<SKSizeI> sizes)
    {
        int widest = sizes.Select(size => size.Width).DefaultIfEmpty().Max();
        return Enumerable.Range(1, PageSide / WidthsTried)
            .Select(step => Math.Max(widest, step * WidthsTried))
            .Distinct()
            .Select(width => new Packing(sizes, width))
            .MinBy(packing => packing.Pages.Sum(page => page.Width * page.Height + PageSide * WidthsTried))!;
    }

    public static int RoundUp(int value, int step) => (value + step - 1) / step * step;

    private (int Page, SKPointI Corner) Place(SKSizeI size, int width)
    {
        for (int page = 0; ; page++)
        {
            if (page == skylines.Count)
            {
                skylines.Add(new int[width]);
            }

            int[] line = skylines[page];
            SKPointI corner = Lowest(line, size.Width);
            if (corner.Y == 0 || corner.Y + size.Height <= PageSide)
            {
                line.AsSpan(corner.X, size.Width).Fill(corner.Y + size.Height);
                return (page, corner);
            }
        }
    }

    private static SKPointI Lowest(int[] line, int width)
    {
        var lowest = new SKPointI(0, int.MaxValue);
        for (int x = 0; x + width <= line.Length; x++)
        {
            if ((x == 0 || line[x] != line[x - 1]) && line[x..(x + width)].Max() is var y && y < lowest.Y)
            {
                lowest = new SKPointI(x, y);
            }
        }

        return lowest;
    }
}
