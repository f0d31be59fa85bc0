namespace Tovrel.Desktop.Drawing;

/// <summary>Hands out places on a page, in rows that are each as high as their first rectangle.</summary>
internal sealed class ShelfPacker(int pageWidth, int pageHeight)
{
    private readonly List<(int Top, int Height, int Filled)> shelves = [];

    public int Width => pageWidth;

    public int Height => pageHeight;

    /// <summary>How far down the page the rows reach.</summary>
    public int Bottom { get; private set; }

    /// <summary>The top left corner of a free place; null when there is none.</summary>
    public Xna.Point? Reserve(int width, int height)
    {
        int best = -1;
        for (int i = 0; i < shelves.Count; i++)
        {
            bool fits = shelves[i].Height >= height && shelves[i].Filled + width <= Width;
            best = fits && (best < 0 || shelves[i].Height < shelves[best].Height) ? i : best;
        }

        // A row much too high is used only when there is no room for a new one.
        if ((best < 0 || shelves[best].Height > height * 3 / 2) && Bottom + height <= Height && width <= Width)
        {
            best = shelves.Count;
            shelves.Add((Bottom, height, 0));
            Bottom += height;
        }

        if (best < 0)
        {
            return null;
        }

        (int top, int shelfHeight, int left) = shelves[best];
        shelves[best] = (top, shelfHeight, left + width);
        return new Xna.Point(left, top);
    }
}
