namespace Tovrel.Engine.Rendering;

/// <summary>
/// Something drawn in the world. Renderers are drawn by <see cref="Order"/>, then from far to near; inside a
/// <see cref="SpriteGroup"/> by <see cref="Order"/>, then in the order of the hierarchy.
/// </summary>
public abstract class WorldRenderer : Behaviour, IHasOpacity
{
    /// <summary>Units stand at 0; what lies on the ground goes below, what flies over everything above.</summary>
    [Data]
    public int Order { get; set; }

    [Data]
    public Color Color { get; set; } = Color.White;

    [Data]
    public float Opacity { get; set; } = 1;

    private protected Color Tint => Color with { A = Color.A * Opacity };

    /// <summary>The group that draws it, or null when it is sorted on its own.</summary>
    internal virtual SpriteGroup? Group => GameObject.GetComponentInParent<SpriteGroup>();

    internal abstract void Draw(in WorldPainter painter, in Matrix4x4 toWorld, Color tint);

    protected override void OnEnabled() => WorldPass.Add(this);

    protected override void OnDisabled() => WorldPass.Remove(this);
}
