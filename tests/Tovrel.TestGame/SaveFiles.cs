using System.Buffers;
using System.Text;

namespace Game.Tests;

/// <summary>The save's files as the tests read and write them: with the test key, and laid out as the game does.</summary>
public static class SaveFiles
{
    private static AesEncrypt Cipher => new(TestSetup.SaveKey);

    /// <summary>What the file holds, digests included, without the cipher's padding.</summary>
    public static byte[] Plain(byte[] file) => [.. SaveText.Unpadded(Cipher.Decrypt(file))];

    /// <summary>The file's text, without the digest of the whole.</summary>
    public static string Text(byte[] file) => Encoding.UTF8.GetString(SaveText.WithoutDigest(Plain(file)));

    /// <summary>Each record's JSON text by its name, whatever the digests show.</summary>
    public static Dictionary<string, string> Records(byte[] file) => Json.Read<Dictionary<string, string>>(Text(file));

    /// <summary>The file that the game writes for those records, each with its digest and the whole with its own.</summary>
    public static byte[] Sealed(Dictionary<string, string> records)
    {
        var text = new ArrayBufferWriter<byte>();
        SaveText.Write(records, text);
        SaveText.Seal(text);
        return Cipher.Encrypt(text.WrittenSpan.ToArray());
    }

    /// <summary>A file that holds the text as it is: as a release before digests wrote it, or a hand put it there.</summary>
    public static byte[] Unsealed(string text) => Cipher.Encrypt(Encoding.UTF8.GetBytes(text));

    public static byte[] Encrypt(byte[] plain) => Cipher.Encrypt(plain);
}
