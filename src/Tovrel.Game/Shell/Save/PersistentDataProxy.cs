using System.Buffers;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Game;

/// <summary>
/// Keeps texts by key, each in an encrypted file of the data folder, or else among the preferences. Files are written on a
/// thread of their own, so that no frame waits on the disk; one that cannot be written is tried again until it can.
/// </summary>
public sealed class PersistentDataProxy(string saveKey, bool useEncrypt) : Proxy(NAME)
{
    public const string NAME = "PersistentDataProxy";

    private const int CipherBlock = 16;

    /// <summary>How long the quit waits for the write in hand.</summary>
    private static readonly TimeSpan QuitWait = TimeSpan.FromSeconds(5);

    private readonly bool usePreferenceStore = !useEncrypt;
    private readonly AesEncrypt encrypter = new(saveKey);
    private readonly ArrayBufferWriter<byte> json = new();
    private WriteBehind? writer;

    public static PersistentDataProxy Instance => Facade.Instance.GetProxy<PersistentDataProxy>(NAME);

    /// <summary>How many times a file has been handed to the disk since the launch.</summary>
    public int Writes { get; private set; }

    /// <summary>Why the files cannot be written at the moment; null while they can.</summary>
    public Exception? WriteFault => writer?.Fault;

    private WriteBehind Writer => writer ??= new WriteBehind("Save writer");

    public override void OnRemove()
    {
        writer?.Stop(QuitWait);
        writer = null;
    }

    /// <summary>Waits until what has been written is on the disk, or cannot be for now. True when it is.</summary>
    public bool WaitForWrites(TimeSpan timeout) => writer?.Flush(timeout) ?? true;

    public bool ExistFile(string key) =>
        usePreferenceStore ? Preferences.HasKey(key) : File.Exists(PathOf(key)) || WasCutShort(key);

    /// <summary>
    /// Replaces the file in one step, so that a crash leaves the old text or the new. The old one stays as the good copy.
    /// The write is done soon after; <see cref="WaitForWrites"/> waits for it.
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

    public string ReadFile(string key) => usePreferenceStore ? Preferences.GetString(key) : Decrypt(Written(key));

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
        usePreferenceStore ? ReadFile<T>(key) : ReadOrSetAside<T>(Written(key)) ?? ReadOrSetAside<T>(GoodCopyOf(key));

    public void DeleteFile(string key)
    {
        writer?.Forget(PathOf(key));
        FileUtils.DeleteFileIfExists(GoodCopyOf(key));
        FileUtils.DeleteFileIfExists(PathOf(key));
    }

    private static string PathOf(string key) => key == Path.GetFileName(key)
        ? Path.Combine(Runtime.Options.DataFolder, key + ".dat")
        : throw new ArgumentException($"\"{key}\" is not a plain file name.", nameof(key));

    private static string NewCopyOf(string key) => PathOf(key) + SafeFile.NewCopySuffix;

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

        int length = (text.Length + CipherBlock - 1) / CipherBlock * CipherBlock;
        byte[] bytes = ArrayPool<byte>.Shared.Rent(length);
        text.CopyTo(bytes);
        bytes.AsSpan(text.Length..length).Clear();
        Writer.Put(PathOf(key), bytes, encrypter.Encrypt(bytes, length, bytes), keepOldAs: GoodCopyOf(key));
        Writes++;
    }

    /// <summary>The file's path, once what was written to it is on the disk.</summary>
    private string Written(string key)
    {
        WaitForWrites(QuitWait);
        return PathOf(key);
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
