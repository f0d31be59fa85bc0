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
    private readonly HashSet<string> keepGoodCopy = [];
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

    /// <summary>
    /// Whether the file or its good copy is there: a file lost on its own, or cut short where replacing it is not one step,
    /// leaves the good copy to be read.
    /// </summary>
    public bool ExistFile(string key) =>
        usePreferenceStore ? Preferences.HasKey(key) : File.Exists(PathOf(key)) || File.Exists(GoodCopyOf(key));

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
    /// Reads the file, or failing that its good copy. A file that cannot be read, or that <paramref name="isSound"/> refuses, is
    /// set aside, never overwritten; in a folder that cannot be written at the moment, it is set aside before the next write.
    /// </summary>
    /// <param name="goodCopy">
    /// The good copy as well, when it was the file that was read: what the file holds damaged may be sound there. Null when
    /// it cannot be read, which costs nothing until it is needed.
    /// </param>
    /// <returns>Null when neither could be read.</returns>
    public T? ReadOrRecover<T>(string key, Predicate<T>? isSound, out T? goodCopy)
        where T : class
    {
        goodCopy = null;
        if (usePreferenceStore)
        {
            return ReadFile<T>(key);
        }

        string path = Written(key);
        if (ReadOrSetAside(path, isSound) is { } read)
        {
            goodCopy = TryRead<T>(GoodCopyOf(key));
            return read;
        }

        T? good = ReadOrSetAside(GoodCopyOf(key), isSound);
        if (good is not null && !File.Exists(path))
        {
            Log.Warning($"{Path.GetFileName(path)} is missing, and its good copy takes its place.");
        }

        return good;
    }

    /// <summary>
    /// The file was found to hold damage: its next write replaces it without making it the good copy, which stays as it is.
    /// </summary>
    public void KeepGoodCopy(string key) => keepGoodCopy.Add(PathOf(key));

    public void DeleteFile(string key)
    {
        writer?.Forget(PathOf(key));
        FileUtils.DeleteFileIfExists(GoodCopyOf(key));
        FileUtils.DeleteFileIfExists(PathOf(key));
    }

    private static string PathOf(string key) => key == Path.GetFileName(key)
        ? Path.Combine(Runtime.Options.DataFolder, key + ".dat")
        : throw new ArgumentException($"\"{key}\" is not a plain file name.", nameof(key));

    private static string GoodCopyOf(string key) => PathOf(key) + ".good";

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
        string path = PathOf(key);
        string? keepOldAs = keepGoodCopy.Remove(path) ? null : GoodCopyOf(key);
        Writer.Put(path, bytes, encrypter.Encrypt(bytes, length, bytes), keepOldAs);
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

    private static bool CannotRead(Exception fault) =>
        fault is JsonException or CryptographicException or IOException or UnauthorizedAccessException;

    private T? TryRead<T>(string path)
        where T : class
    {
        try
        {
            return File.Exists(path) ? Json.Read<T>(Decrypt(path), Json.Saved) : null;
        }
        catch (Exception fault) when (CannotRead(fault))
        {
            return null;
        }
    }

    private T? ReadOrSetAside<T>(string path, Predicate<T>? isSound)
        where T : class
    {
        string why;
        try
        {
            if (!File.Exists(path))
            {
                return null;
            }

            T read = Json.Read<T>(Decrypt(path), Json.Saved);
            if (isSound?.Invoke(read) != false)
            {
                return read;
            }

            why = "it holds no progress that can be read";
        }
        catch (Exception fault) when (CannotRead(fault))
        {
            why = fault.Message;
        }

        try
        {
            string aside = SafeFile.SetAside(path);
            Log.Error($"{Path.GetFileName(path)} cannot be read and was set aside as {Path.GetFileName(aside)}: {why}");
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            // It is not read again, and no write may take its place before it has been moved.
            Writer.SetAsideBeforeWriting(path);
            Log.Error($"{Path.GetFileName(path)} cannot be read ({why}), and is set aside once its folder can be written: "
                + fault.Message);
        }

        return null;
    }
}
