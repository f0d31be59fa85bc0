namespace Tovrel.Engine.Rendering;

/// <summary>Projects world rectangles into a draw list.</summary>
internal readonly record struct WorldPainter(CameraView View, DrawList List)
{
    /// <summary>Draws a rectangle of the local x-y plane.</summary>
    public void Draw(Texture? texture, Rect uv, Rect local, in Matrix4x4 toWorld, Color color, bool additive = false)
    {
        if (color.A <= 0)
        {
            return;
        }

        Vertex a = Corner(local.Min, new Vector2(uv.X, uv.Max.Y), toWorld);
        Vertex b = Corner(new Vector2(local.X, local.Max.Y), uv.Min, toWorld);
        Vertex c = Corner(local.Max, new Vector2(uv.Max.X, uv.Y), toWorld);
        Vertex d = Corner(new Vector2(local.Max.X, local.Y), uv.Max, toWorld);
        if (MathF.Min(MathF.Min(a.W, b.W), MathF.Min(c.W, d.W)) >= Camera.NearDistance)
        {
            List.Add(new Quad(texture, a, b, c, d, color.Pack(additive)));
        }
    }

    /// <summary>Draws a sprite about its pivot; one whose atlas is not loaded is left out.</summary>
    public void Draw(Sprite sprite, Vector2 size, in Matrix4x4 toWorld, Color color, bool additive)
    {
        if (sprite.Texture is { } texture)
        {
            Draw(texture, sprite.Uv, new Rect(-sprite.Pivot * size, size), toWorld, color, additive);
        }
    }

    private Vertex Corner(Vector2 local, Vector2 uv, in Matrix4x4 toWorld)
    {
        Vector3 screen = View.Project(Vector3.Transform(new Vector3(local, 0), toWorld));
        return new Vertex(screen.AsVector2(), uv, screen.Z);
    }
}
