using Tovrel.Engine.Rendering;

namespace Tovrel.Engine.UI;

/// <summary>
/// Converts between the screen and UI rectangles. Without a perspective camera, world x and y are the screen's.
/// </summary>
public static class UISpace
{
    public static Vector2 WorldToScreen(Camera? camera, Vector3 world) =>
        (camera?.WorldToScreenPoint(world) ?? world).AsVector2();

    /// <summary>Finds the point of the rectangle's plane under a screen point; false when the plane is not seen there.</summary>
    public static bool ScreenToLocal(RectTransform rect, Vector2 screen, Camera? camera, out Vector2 local)
    {
        Ray ray = (camera?.View ?? default).RayThrough(screen);
        ref readonly Matrix4x4 toWorld = ref rect.LocalToWorld;
        var right = new Vector3(toWorld.M11, toWorld.M12, toWorld.M13);
        var up = new Vector3(toWorld.M21, toWorld.M22, toWorld.M23);
        Vector3 normal = Vector3.Cross(right, up);
        Vector3 offset = ray.Origin - toWorld.Translation;
        float facing = Vector3.Dot(normal, ray.Direction);
        if (MathF.Abs(facing) < 1e-12f || (camera is { IsPerspective: true } && Vector3.Dot(normal, offset) / facing > 0))
        {
            local = default;
            return false;
        }

        Vector3 across = Vector3.Cross(ray.Direction, offset);
        local = new Vector2(Vector3.Dot(across, up), -Vector3.Dot(across, right)) / facing;
        return true;
    }

    public static bool Contains(RectTransform rect, Vector2 screen, Camera? camera = null) =>
        ScreenToLocal(rect, screen, camera, out Vector2 local) && rect.Rect.Contains(local);

    /// <summary>The upright box round the rectangle on the screen.</summary>
    public static Rect ScreenBounds(RectTransform rect, Camera? camera = null)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        (Vector2 min, Vector2 max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (Vector3 corner in corners)
        {
            Vector2 point = WorldToScreen(camera, corner);
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }

        return Rect.Between(min, max);
    }
}
