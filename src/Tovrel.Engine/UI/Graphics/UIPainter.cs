/*
 * Walks a canvas's objects from parent to child and turns their graphics into quads and glyphs on
 * one shared draw list. DrawTree first lets an object's components change the tint, the clip and
 * the screen matrix, then has its graphics draw, then recurses with a copy. The graphics call back
 * into Fill, Add and Write, which project local points through Corner and drop what lies outside
 * the clip or too near the camera. Corner depends on toWorld, which DrawTree sets.
 */
using Tovrel.Engine.Rendering;

namespace Tovrel.Engine.UI;

/// <summary>Adds a canvas's graphics to a draw list. Each object works on a copy, and so hands its state down only.</summary>
internal struct UIPainter(DrawList list, Camera? lens)
{
    private readonly CameraView view = lens?.View ?? default;
    private Matrix4x4 toWorld;
    private Matrix3x2 onScreen = Matrix3x2.Identity;
    private Rect clip = Screen.Bounds;

    /// <summary>What the objects above multiply every colour by.</summary>
    public Color Tint { get; set; } = Color.White;

    public void DrawTree(Transform node)
    {
        toWorld = node.LocalToWorld;
        IReadOnlyList<Component> components = node.GameObject.Components;
        // Effects are gathered before anything is drawn, so a mask or group also governs graphics
        // that stand before it on the same object.
        for (int i = 1; i < components.Count; i++)
        {
            TakeEffectOf(components[i]);
        }

        if (Tint.A <= 0 || clip.IsEmpty)
        {
            return;
        }

        // The list holds one clip at a time and the children overwrite it, so the object's own
        // graphics must be added before the recursion.
        list.Clip = clip;
        for (int i = 1; i < components.Count; i++)
        {
            if (components[i] is Graphic { IsActiveAndEnabled: true, Color.A: > 0 } graphic)
            {
                graphic.Draw(this);
            }
        }

        for (int i = 0; i < node.ChildCount; i++)
        {
            GameObject child = node.GetChild(i).GameObject;
            // An object with a Canvas of its own is left out here, along with everything below it.
            if (child.ActiveSelf && child.GetComponent<Canvas>() is null)
            {
                UIPainter below = this;
                below.DrawTree(child.Transform);
            }
        }
    }

    /// <summary>Scales the picture about a local point. No transform changes, so touches and tweens know nothing of it.</summary>
    public void ScalePicture(float scale, Vector2 about) =>
        onScreen *= Matrix3x2.CreateScale(scale, Corner(about, default).Position);

    public readonly uint Pack(Color color, bool additive = false) => (color * Tint).Pack(additive);

    public readonly Vertex Corner(Vector2 local, Vector2 uv)
    {
        // From local to world, through the view, and only then the flat picture scaling. The
        // projected Z goes along for the near test.
        Vector3 projected = view.Project(Vector3.Transform(new Vector3(local, 0), toWorld));
        return new Vertex(Vector2.Transform(projected.AsVector2(), onScreen), uv, projected.Z);
    }

    /// <summary>Draws a local rectangle; <paramref name="uv"/> counts from the texture's top left.</summary>
    public readonly void Fill(Rect area, Texture? texture, Rect uv, uint color)
    {
        if (!area.IsEmpty)
        {
            // Local Y grows upwards but uv.Y downwards, so the bottom corners take uv.Max.Y.
            Add(new Quad(
                texture,
                Corner(area.Min, new Vector2(uv.X, uv.Max.Y)),
                Corner(new Vector2(area.X, area.Max.Y), uv.Min),
                Corner(area.Max, new Vector2(uv.Max.X, uv.Y)),
                Corner(new Vector2(area.Max.X, area.Y), uv.Max),
                color));
        }
    }

    public readonly void Add(in Quad quad)
    {
        Vector2 min = Vector2.Min(Vector2.Min(quad.A.Position, quad.B.Position), Vector2.Min(quad.C.Position, quad.D.Position));
        Vector2 max = Vector2.Max(Vector2.Max(quad.A.Position, quad.B.Position), Vector2.Max(quad.C.Position, quad.D.Position));
        // The clip test uses the bounding box, so a slanted quad may pass without touching the
        // clip. Depth is read at corner A alone, and the quad is kept or dropped whole.
        if (quad.A.W >= Camera.NearDistance && clip.Overlaps(Rect.Between(min, max)))
        {
            list.Add(quad);
        }
    }

    public readonly void Write(int codePoint, Vector2 baseline, float size, uint color, float outline)
    {
        Vertex origin = Corner(baseline, default);
        // Projecting one font size along each axis makes the glyph follow rotation and scale. An
        // upright size of 20 at scale 1 gives a reach of 30 each way for the clip test.
        Vector2 right = Corner(baseline + new Vector2(size, 0), default).Position - origin.Position;
        Vector2 up = Corner(baseline + new Vector2(0, size), default).Position - origin.Position;
        Vector2 reach = (Vector2.Abs(right) + Vector2.Abs(up)) * 1.5f;
        if (origin.W >= Camera.NearDistance && clip.Overlaps(Rect.Between(origin.Position - reach, origin.Position + reach)))
        {
            list.Add(new Glyph(codePoint, origin.Position, right, up, color, outline));
        }
    }

    private void TakeEffectOf(Component component)
    {
        switch (component)
        {
            case CanvasGroup { IsActiveAndEnabled: true } group:
                // Nested groups multiply: 0.5 inside 0.5 leaves 0.25.
                Tint = Tint with { A = Tint.A * group.Opacity };
                break;
            case RectMask { IsActiveAndEnabled: true } mask:
                clip = clip.Intersect(UISpace.ScreenBounds(mask.RectTransform, lens));
                break;
            // Unlike the cases above, this one does not ask whether the component is enabled.
            // Passing the painter by reference lets its changes reach the graphics and children.
            case Pressable pressable:
                pressable.ShowState(ref this);
                break;
        }
    }
}
