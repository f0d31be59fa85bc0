using System.Buffers.Binary;

namespace Tovrel.Engine.Rendering;

/// <summary>Reads as much of a PNG file as the engine needs; its pixels are decoded by the host that draws them.</summary>
public static class Png
{
    private const int LargestSide = 8192;

    private static ReadOnlySpan<byte> Start =>
        [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, 0x49, 0x48, 0x44, 0x52];

    /// <exception cref="InvalidDataException">The bytes are not a whole PNG file of a size that can be drawn.</exception>
    public static Texture ToTexture(string name, byte[] file)
    {
        ReadOnlySpan<byte> bytes = file;
        if (!bytes.StartsWith(Start) || bytes.LastIndexOf("IEND"u8) < Start.Length + 8)
        {
            throw new InvalidDataException("Not a whole PNG file.");
        }

        int width = BinaryPrimitives.ReadInt32BigEndian(bytes[Start.Length..]);
        int height = BinaryPrimitives.ReadInt32BigEndian(bytes[(Start.Length + 4)..]);
        return width is > 0 and <= LargestSide && height is > 0 and <= LargestSide
            ? new Texture(name, width, height, file)
            : throw new InvalidDataException($"A picture of {width} × {height} cannot be drawn.");
    }
}
