namespace Tovrel.Engine.Assets;

/// <summary>The file of an atlas. Its pages are PNG files beside it.</summary>
/// <param name="Includes">Another atlas whose sprites this one has too, without a second copy of their pixels.</param>
public sealed record AtlasSheet(int Pages, AtlasRegion[] Sprites, string? Includes = null)
{
    public static string PageFile(string sheetFile, int page) => $"{sheetFile}.{page}.png";
}

/// <summary>A sprite's place on its page, and its measures in sprite units.</summary>
/// <param name="Pixels">X, y, width and height, from the page's top left.</param>
/// <param name="Size">Native width and height.</param>
/// <param name="Pivot">Fractions of the size, from the bottom left.</param>
/// <param name="Border">Left, top, right, bottom.</param>
public sealed record AtlasRegion(string Name, int Page, int[] Pixels, float[] Size, float[] Pivot, float[] Border);
