using SkiaSharp;

namespace Tovrel.Content.Sprites;

/// <summary>A rendered sprite on its way into an atlas. Pictures with the same bitmap share its place there.</summary>
/// <param name="Size">In sprite units.</param>
/// <param name="Pivot">As fractions of the size, from the bottom left.</param>
internal sealed record Picture(string Name, string File, SKBitmap Bitmap, Vector2 Size, Vector2 Pivot, Vector4 Border = default);
