namespace Tovrel.Engine.UI;

internal static class LayoutExtensions
{
    /// <summary>Sets the size unless only rounding tells it from the present one, which would wake the layouts for ever.</summary>
    public static void Resize(this RectTransform rect, Vector2 size)
    {
        if (Vector2.DistanceSquared(rect.Size, size) > 1e-4f)
        {
            rect.Size = size;
        }
    }
}
