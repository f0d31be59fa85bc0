/*
 * Holds straight colour channels as floats and converts them from and to bytes. Hex text goes
 * through TryParse and FromBytes; the product and Lerp work on the floats without clamping, and
 * only Pack, through ToByte, forces them into range as it multiplies alpha in.
 */
using System.Globalization;

namespace Tovrel.Engine;

/// <summary>A colour with straight (not premultiplied) channels from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    public static Color Grey => new(0.5f, 0.5f, 0.5f);

    public static Color Red => new(1, 0, 0);

    public static Color Clear => default;

    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static Color operator *(Color x, Color y) => new(x.R * y.R, x.G * y.G, x.B * y.B, x.A * y.A);

    public static Color Lerp(Color from, Color to, float t) =>
        new(float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    /// <summary>Reads <c>#rrggbb</c> or <c>#rrggbbaa</c>.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        if (text is not ['#', .. { Length: 6 or 8 } digits]
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint rgba))
        {
            return false;
        }

        // Six digits get an opaque alpha appended, so that both forms have red in the top byte:
        // 336699 becomes 336699FF.
        rgba = digits.Length == 6 ? rgba << 8 | 0xFF : rgba;
        color = FromBytes((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);
        return true;
    }

    /// <summary>
    /// Premultiplied RGBA bytes, red lowest. With <paramref name="additive"/> the alpha is 0, which adds light.
    /// </summary>
    public uint Pack(bool additive = false)
    {
        // Clamped before it scales the channels, so that an alpha of 2 brightens nothing. White at
        // alpha 0.5 packs to 128 in each byte when not additive.
        float alpha = Math.Clamp(A, 0, 1);
        return ToByte(R * alpha) | ToByte(G * alpha) << 8 | ToByte(B * alpha) << 16 | (additive ? 0 : ToByte(alpha) << 24);
    }

    private static uint ToByte(float channel) => (uint)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
