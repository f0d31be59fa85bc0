namespace Game;

/// <summary>Brings points of the field onto a window.</summary>
public static class Projection
{
    /// <summary>Where the main camera shows a world point, in the local units of a rectangle on a screen canvas.</summary>
    public static Vector2 PointOver(this RectTransform rect, Vector3 world)
    {
        UISpace.ScreenToLocal(rect, UISpace.WorldToScreen(Camera.Main, world), camera: null, out Vector2 local);
        return local;
    }
}
