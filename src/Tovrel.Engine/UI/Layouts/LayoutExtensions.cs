namespace Tovrel.Engine.UI;

internal static class LayoutExtensions
{
    /// <summary>Sets the size, ignoring a rounding error, which would wake the layouts for ever.</summary>
    public static void Resize(this RectTransform rect, Vector2 size)
    {
        if (Vector2.DistanceSquared(rect.Size, size) > 1e-4f)
        {
            rect.Size = size;
        }
    }
}
