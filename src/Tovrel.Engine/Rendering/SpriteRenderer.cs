namespace Tovrel.Engine.Rendering;

/// <summary>Shows a sprite in its object's x-y plane.</summary>
public sealed class SpriteRenderer : WorldRenderer
{
    [Data]
    public Sprite? Sprite { get; set; }

    /// <summary>In world units; zero for the sprite's native size.</summary>
    [Data]
    public Vector2 Size { get; set; }

    /// <summary>Adds its light to what lies behind instead of covering it.</summary>
    [Data]
    public bool Additive { get; set; }

    internal override void Draw(in WorldPainter painter, in Matrix4x4 toWorld, Color tint)
    {
        if (Sprite is not null)
        {
            Vector2 size = Size == Vector2.Zero ? Sprite.Size / Sprite.UnitsPerWorldUnit : Size;
            painter.Draw(Sprite, size, toWorld, Tint * tint, Additive);
        }
    }
}
