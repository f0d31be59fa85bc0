using System.Buffers;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Game;

/// <summary>Keeps texts by key, each in an encrypted file of the data folder, or else among the preferences.</summary>
public sealed class PersistentDataProxy(string saveKey, bool useEncrypt) : Proxy(NAME)
{
    public const string NAME = "PersistentDataProxy";

    private const int CipherBlock = 16;

    private readonly bool usePreferenceStore = !useEncrypt;
    private readonly AesEncrypt encrypter = new(saveKey);
    private readonly ArrayBufferWriter<byte> json = new();
    private byte[] buffer = [];

    public static PersistentDataProxy Instance => Facade.Instance.GetProxy<PersistentDataProxy>(NAME);

    public bool ExistFile(string key) =>
        usePreferenceStore ? Preferences.HasKey(key) : File.Exists(PathOf(key)) || WasCutShort(key);

    /// <summary>
    /// Replaces the file in one step, so that a crash leaves the old text or the new. The old one stays as the good copy.
    /// </summary>
    public void WriteFile(string key, string text) => Write(key, Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// As <see cref="WriteFile"/> with the value's JSON, but without making a text of it: every kill may be saved.
    /// </summary>
    public void WriteJson<T>(string key, T value)
    {
        json.ResetWrittenCount();
        Json.Write(value, json);
        Write(key, json.WrittenSpan);
    }

    public string ReadFile(string key) => usePreferenceStore ? Preferences.GetString(key) : Decrypt(PathOf(key));

    public T? ReadFile<T>(string key)
        where T : class
    {
        string text = ReadFile(key);
        Log.Info($"Read: {key} = {text}");
        try
        {
            return Json.Read<T>(text);
        }
        catch (JsonException exception)
        {
            Log.Error(exception);
            return null;
        }
    }

    /// <summary>
    /// Reads the file, or failing that its good copy. A file that cannot be read is set aside, never overwritten.
    /// </summary>
    /// <returns>Null when neither could be read.</returns>
    public T? ReadOrRecover<T>(string key)
        where T : class =>
        usePreferenceStore ? ReadFile<T>(key) : ReadOrSetAside<T>(PathOf(key)) ?? ReadOrSetAside<T>(GoodCopyOf(key));

    public void DeleteFile(string key)
    {
        FileUtils.DeleteFileIfExists(GoodCopyOf(key));
        FileUtils.DeleteFileIfExists(PathOf(key));
    }

    private static string PathOf(string key) => key == Path.GetFileName(key)
        ? Path.Combine(Runtime.Options.DataFolder, key + ".dat")
        : throw new ArgumentException($"\"{key}\" is not a plain file name.", nameof(key));

    private static string NewCopyOf(string key) => PathOf(key) + ".new";

    private static string GoodCopyOf(string key) => PathOf(key) + ".good";

    /// <summary>Where replacing a file is not one step, a crash can leave both copies and no file.</summary>
    private static bool WasCutShort(string key) => File.Exists(NewCopyOf(key)) && File.Exists(GoodCopyOf(key));

    private void Write(string key, ReadOnlySpan<byte> text)
    {
        if (Log.Enabled)
        {
            Log.Info($"Write: {key} = {Encoding.UTF8.GetString(text)}");
        }

        if (usePreferenceStore)
        {
            Preferences.SetString(key, Encoding.UTF8.GetString(text));
            Preferences.Save();
            return;
        }

        File.WriteAllBytes(NewCopyOf(key), Encrypt(text));
        if (File.Exists(PathOf(key)))
        {
            File.Replace(NewCopyOf(key), PathOf(key), GoodCopyOf(key));
        }
        else
        {
            File.Move(NewCopyOf(key), PathOf(key));
        }
    }

    private ReadOnlySpan<byte> Encrypt(ReadOnlySpan<byte> text)
    {
        int length = (text.Length + CipherBlock - 1) / CipherBlock * CipherBlock;
        if (buffer.Length < length)
        {
            buffer = new byte[2 * length];
        }

        text.CopyTo(buffer);
        buffer.AsSpan(text.Length..length).Clear();
        return buffer.AsSpan(0, encrypter.Encrypt(buffer, length, buffer));
    }

    // The cipher pads with zero bytes, which are not part of the text.
    private string Decrypt(string path) => Encoding.UTF8.GetString(encrypter.Decrypt(File.ReadAllBytes(path))).TrimEnd('\0');

    private T? ReadOrSetAside<T>(string path)
        where T : class
    {
        try
        {
            return File.Exists(path) ? Json.Read<T>(Decrypt(path)) : null;
        }
        catch (Exception fault)
            when (fault is JsonException or CryptographicException or IOException or UnauthorizedAccessException)
        {
            string aside = SafeFile.SetAside(path);
            Log.Error($"{Path.GetFileName(path)} cannot be read and was set aside as {Path.GetFileName(aside)}: {fault.Message}");
            return null;
        }
    }
}
