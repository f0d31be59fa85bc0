namespace Tovrel.Engine.Rendering;

/// <summary>Shows a whole texture, or plain colour, on the engine's only mesh: a square of side 1 in the x-y plane.</summary>
public sealed class MeshRenderer : WorldRenderer
{
    [Data]
    public Texture? MainTexture { get; set; }

    internal override void Draw(in WorldPainter painter, in Matrix4x4 toWorld, Color tint) =>
        painter.Draw(MainTexture, new Rect(0, 0, 1, 1), new Rect(-0.5f, -0.5f, 1, 1), toWorld, Tint * tint);
}
