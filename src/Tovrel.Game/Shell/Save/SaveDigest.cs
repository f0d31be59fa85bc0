using System.Security.Cryptography;

namespace Game;

/// <summary>
/// The digest that proves some bytes of the save to be what was written: 128 bits of a cryptographic hash, which no damage
/// of a disk or a copy passes by chance. It is written as white space of four kinds, two bits a character, since JSON allows
/// white space between its tokens: every reader of the save, earlier releases' included, reads past it.
/// </summary>
public static class SaveDigest
{
    /// <summary>How many characters a digest takes.</summary>
    public const int Length = Bytes * 4;

    private const int Bytes = 16;

    /// <summary>The characters of a digest.</summary>
    public static ReadOnlySpan<byte> Symbols => " \t\n\r"u8;

    /// <summary>Writes the digest of <paramref name="bytes"/> into the first <see cref="Length"/> bytes of the target.</summary>
    public static void Write(ReadOnlySpan<byte> bytes, Span<byte> digest)
    {
        Span<byte> hash = stackalloc byte[SHA256.HashSizeInBytes];
        SHA256.HashData(bytes, hash);
        for (int symbol = 0; symbol < Length; symbol++)
        {
            digest[symbol] = Symbols[(hash[symbol / 4] >> (symbol % 4 * 2)) & 3];
        }
    }

    /// <summary>Whether <paramref name="digest"/> is the digest of <paramref name="bytes"/>.</summary>
    public static bool Proves(ReadOnlySpan<byte> digest, ReadOnlySpan<byte> bytes)
    {
        Span<byte> expected = stackalloc byte[Length];
        Write(bytes, expected);
        return digest.SequenceEqual(expected);
    }
}
