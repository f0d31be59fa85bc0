using System.Buffers.Binary;

namespace Tovrel.Desktop.Tests.Support;

/// <summary>The whole display, read from the X window dump that Xvfb keeps.</summary>
internal sealed class Screenshot(byte[] dump)
{
    private const int ColourEntryBytes = 12;

    /// <summary>The colour as 0xRRGGBB.</summary>
    public int this[int x, int y] =>
        BinaryPrimitives.ReadInt32LittleEndian(dump.AsSpan(PixelsStart + y * BytesPerRow + x * 4)) & 0xFFFFFF;

    private int PixelsStart => Header(0) + Header(19) * ColourEntryBytes;

    private int BytesPerRow => Header(12);

    private int Header(int field) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(field * 4));
}
