using Tovrel.Engine.Assets;

namespace Tovrel.Engine.Rendering;

/// <summary>A region of a texture, with the size at which it is meant to be shown.</summary>
public sealed class Sprite(string name) : Asset(name)
{
    /// <summary>Sprite units to one world unit: a creature's 256-unit box is 1.35 tall.</summary>
    public const float UnitsPerWorldUnit = 190;

    /// <summary>Null while its atlas is not loaded; it is then not drawn.</summary>
    public Texture? Texture { get; set; }

    /// <summary>The region as fractions of the texture, from its top left.</summary>
    public Rect Uv { get; init; } = new(0, 0, 1, 1);

    /// <summary>The native size in UI units, whatever the resolution it was baked at.</summary>
    public Vector2 Size { get; init; }

    /// <summary>
    /// In the world, the point that stands on the object's origin, as a fraction of the size from the bottom left.
    /// </summary>
    public Vector2 Pivot { get; init; } = new(0.5f);

    /// <summary>The nine-slice borders in UI units: left, top, right, bottom.</summary>
    public Vector4 Border { get; init; }

    protected override void OnUnloaded() => Texture = null;
}
