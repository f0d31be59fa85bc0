using System.Security.Cryptography;

namespace Game;

/// <summary>What a copy of a file shows of itself when it is read.</summary>
public enum Proof
{
    /// <summary>There is no such file.</summary>
    Missing,

    /// <summary>Its digest holds: it is what was written, to the byte.</summary>
    Whole,

    /// <summary>It has no digest, as an older release writes it, so only what it holds can tell.</summary>
    Unproven,

    /// <summary>Its digest fails, or it cannot be decrypted: something changed it after it was written.</summary>
    Damaged,
}

/// <summary>
/// The digest that goes with every file of the save, so that any change to its bytes is known for certain. It follows the
/// text as white space of four kinds, two bits a character, since JSON allows white space after its value: an older release
/// reads such a file as it always did, and writes its own without a digest, so that a file it wrote is unproven, never
/// taken for damaged.
/// </summary>
public static class SaveDigest
{
    /// <summary>How many characters the digest adds to the text.</summary>
    public const int Length = Bytes * 4;

    // 128 bits of a cryptographic hash: no damage of a disk or a copy passes it by chance.
    private const int Bytes = 16;

    private static ReadOnlySpan<byte> Symbols => " \t\n\r"u8;

    /// <summary>
    /// Writes the digest of <paramref name="text"/> into the first <see cref="Length"/> bytes of <paramref name="digest"/>.
    /// </summary>
    public static void Write(ReadOnlySpan<byte> text, Span<byte> digest)
    {
        Span<byte> hash = stackalloc byte[SHA256.HashSizeInBytes];
        SHA256.HashData(text, hash);
        for (int symbol = 0; symbol < Length; symbol++)
        {
            digest[symbol] = Symbols[(hash[symbol / 4] >> (symbol % 4 * 2)) & 3];
        }
    }

    /// <summary>Parts the text from its digest, and tells whether the digest holds.</summary>
    /// <param name="written">What the file holds, without its padding.</param>
    /// <param name="text">What was written before the digest.</param>
    public static Proof Check(ReadOnlySpan<byte> written, out ReadOnlySpan<byte> text)
    {
        // JSON as the game writes it never ends in white space: what follows it is the digest. Any other white space after
        // the text is none, a line's end that an editor left say, and proves nothing.
        int tail = written.Length - (written.LastIndexOfAnyExcept(Symbols) + 1);
        text = tail == Length ? written[..^Length] : written;
        if (tail != Length)
        {
            return Proof.Unproven;
        }

        Span<byte> expected = stackalloc byte[Length];
        Write(text, expected);
        return expected.SequenceEqual(written[^Length..]) ? Proof.Whole : Proof.Damaged;
    }
}
