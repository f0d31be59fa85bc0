using Tovrel.Engine.Assets;

namespace Tovrel.Engine.Rendering;

/// <summary>A picture, kept as its encoded file. Only a host that draws ever decodes it.</summary>
public sealed class Texture(string name, int width, int height, ReadOnlyMemory<byte> encoded) : Asset(name)
{
    public int Width => width;

    public int Height => height;

    public ReadOnlyMemory<byte> Encoded { get; private set; } = encoded;

    protected override void OnUnloaded() => Encoded = default;
}
