using Microsoft.Xna.Framework.Graphics;

namespace Tovrel.Desktop.Drawing;

/// <summary>Where a texture lies on the graphics card: its corner and its size, as fractions of the page.</summary>
internal sealed record PlacedTexture(Texture2D Page, Vector2 Corner, Vector2 Size)
{
    public bool IsShared => Size != Vector2.One;

    public static PlacedTexture Whole(Texture2D page) => new(page, Vector2.Zero, Vector2.One);

    public Vector2 OnPage(Vector2 uv) => Corner + uv * Size;
}
