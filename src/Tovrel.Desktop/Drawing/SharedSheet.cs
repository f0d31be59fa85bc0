using Microsoft.Xna.Framework.Graphics;

namespace Tovrel.Desktop.Drawing;

/// <summary>
/// One texture that holds many small ones side by side, so that a crowd of different creatures is one draw call.
/// </summary>
internal sealed class SharedSheet(GraphicsDevice device, float detail) : IDisposable
{
    // As baked: room for the creatures of a full board, and for the board's and the health bars' own pictures.
    private const int BakedWidth = 3072;
    private const int BakedHeight = 1920;
    private const int LargestGuest = 320_000;

    private ShelfPacker packer = new((int)MathF.Round(BakedWidth * detail), (int)MathF.Round(BakedHeight * detail));
    private Texture2D? page;
    private float guestPixels;

    /// <summary>The mipmaps of a guest have to fall on whole pixels of the sheet's.</summary>
    public static bool Suits(Texture texture) =>
        texture.Width * texture.Height <= LargestGuest && texture.Width % MipChain.SideStep == 0
        && texture.Height % MipChain.SideStep == 0;

    /// <summary>Null when there is no room.</summary>
    public PlacedTexture? Add(MipChain guest)
    {
        if (packer.Reserve(guest.Width, guest.Height) is not { } corner)
        {
            return null;
        }

        page ??= new Texture2D(device, packer.Width, packer.Height, mipmap: true, SurfaceFormat.Color);
        guest.CopyTo(page, corner);
        guestPixels += guest.Width * guest.Height / (detail * detail);
        var size = new Vector2(packer.Width, packer.Height);
        return new PlacedTexture(page, new Vector2(corner.X, corner.Y) / size, new Vector2(guest.Width, guest.Height) / size);
    }

    /// <summary>Whether it is nearly full, and a good part of it is no longer drawn.</summary>
    /// <param name="drawnPixels">The baked size of those that are.</param>
    public bool IsWorthClearing(long drawnPixels) =>
        packer.Bottom > packer.Height * 3 / 4 && guestPixels - drawnPixels > BakedWidth * BakedHeight / 8;

    public void Clear() => (packer, guestPixels) = (new ShelfPacker(packer.Width, packer.Height), 0);

    public void Dispose() => page?.Dispose();
}
