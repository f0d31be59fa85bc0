using System.Security.Cryptography;
using System.Text;

namespace QuillonFramework;

/// <summary>The save file's cipher: AES, each block on its own, padded with zeros. A wrong key is not noticed.</summary>
public class AesEncrypt(byte[] key)
{
    private readonly byte[] keyArray = key;

    public AesEncrypt(string key) : this(Encoding.UTF8.GetBytes(key))
    {
    }

    public byte[] Encrypt(byte[] toEncryptArray)
    {
        using var aes = CreateCipher();
        return aes.EncryptEcb(toEncryptArray, PaddingMode.Zeros);
    }

    /// <summary>The plain bytes, followed by the 0 to 15 zeros that padded them.</summary>
    public byte[] Decrypt(byte[] toEncryptArray)
    {
        using var aes = CreateCipher();
        return aes.DecryptEcb(toEncryptArray, PaddingMode.None);
    }

    /// <summary>Encrypts a whole number of blocks into <paramref name="buffer"/> and returns the bytes written.</summary>
    public int Encrypt(byte[] toEncryptArray, int length, byte[] buffer)
    {
        using var aes = CreateCipher();
        return aes.EncryptEcb(toEncryptArray.AsSpan(0, length), buffer, PaddingMode.None);
    }

    /// <summary>Decrypts a whole number of blocks into <paramref name="buffer"/> and returns the bytes written.</summary>
    public int Decrypt(byte[] toEncryptArray, int len, byte[] buffer)
    {
        using var aes = CreateCipher();
        return aes.DecryptEcb(toEncryptArray.AsSpan(0, len), buffer, PaddingMode.None);
    }

    private Aes CreateCipher()
    {
        var aes = Aes.Create();
        aes.Key = keyArray;
        return aes;
    }
}
