/*
 * Tests the cipher without an engine, against published answers and by round trips. The block
 * tests cover both the overload that returns an array and the one that fills a buffer.
 */
using System.Security.Cryptography;

namespace QuillonFramework.Tests;

public class AesEncryptTests
{
    private readonly AesEncrypt cipher = new("0123456789abcdef");

    // FIPS 197, appendix C.
    [Theory]
    [InlineData(16, "69c4e0d86a7b0430d8cdb78070b4c55a")]
    [InlineData(24, "dda97ca4864cdfe06eaf70a0ec0d7191")]
    [InlineData(32, "8ea2b7ca516745bfeafc49904b496089")]
    public void Every_block_gives_the_standard_known_answer(int keyLength, string known)
    {
        // The key is the bytes 0, 1, 2 and so on, up to the key length.
        var standard = new AesEncrypt([.. Enumerable.Range(0, keyLength).Select(value => (byte)value)]);
        byte[] plain = Convert.FromHexString("00112233445566778899aabbccddeeff");
        byte[] secret = Convert.FromHexString(known);
        var buffer = new byte[16];

        // Two equal blocks give two equal results, so blocks are not chained.
        Assert.Equal([.. secret, .. secret], standard.Encrypt([.. plain, .. plain]));
        Assert.Equal(plain, standard.Decrypt(secret));
        // The count of 16 keeps the three trailing bytes out of the work.
        Assert.Equal(16, standard.Encrypt([.. plain, 1, 2, 3], 16, buffer));
        Assert.Equal(secret, buffer);
        Assert.Equal(16, standard.Decrypt([.. secret, 1, 2, 3], 16, buffer));
        Assert.Equal(plain, buffer);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(5, 11)]
    [InlineData(16, 0)]
    [InlineData(17, 15)]
    public void The_padding_is_zeros_and_stays_on(int length, int zeros)
    {
        byte[] plain = [.. Enumerable.Repeat((byte)'x', length)];

        Assert.Equal([.. plain, .. new byte[zeros]], cipher.Decrypt(cipher.Encrypt(plain)));
    }

    [Fact]
    public void A_broken_block_or_a_key_of_the_wrong_length_is_an_error()
    {
        // The constructor accepts the short key, and the error comes with the first use.
        var badKey = new AesEncrypt("short");

        Assert.ThrowsAny<CryptographicException>(() => cipher.Decrypt(new byte[15]));
        Assert.ThrowsAny<CryptographicException>(() => badKey.Encrypt([1]));
    }
}
