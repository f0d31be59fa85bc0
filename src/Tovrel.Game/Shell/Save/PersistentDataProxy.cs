using System.Buffers;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Game;

/// <summary>
/// Keeps texts by key, each in an encrypted file of the data folder with a digest that proves it whole, or else among the
/// preferences. Files are written on a thread of their own, so that no frame waits on the disk; one that cannot be written
/// is tried again until it can.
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

    /// <summary>The file's text, without its digest, whether that holds or not.</summary>
    public string ReadFile(string key)
    {
        if (usePreferenceStore)
        {
            return Preferences.GetString(key);
        }

        _ = SaveDigest.Check(Decrypt(Written(key)), out ReadOnlySpan<byte> text);
        return Encoding.UTF8.GetString(text);
    }

    /// <summary>
    /// Reads the file, or its good copy, the file as it was before its last write, with what its digest shows of it.
    /// </summary>
    public SaveCopy ReadCopy(string key, bool goodCopy)
    {
        string path = goodCopy ? GoodCopyOf(key) : Written(key);
        string name = Path.GetFileName(path);
        if (usePreferenceStore)
        {
            return goodCopy || !Preferences.HasKey(key)
                ? new SaveCopy(name, Proof.Missing, null, "")
                : Copy(name, Proof.Unproven, Encoding.UTF8.GetBytes(Preferences.GetString(key)));
        }

        try
        {
            if (!File.Exists(path))
            {
                return new SaveCopy(name, Proof.Missing, null, "");
            }

            Proof proof = SaveDigest.Check(Decrypt(path), out ReadOnlySpan<byte> text);
            return Copy(name, proof, text);
        }
        catch (Exception fault) when (CannotRead(fault))
        {
            return new SaveCopy(name, Proof.Damaged, null, fault.Message);
        }
    }

    /// <summary>
    /// Moves a copy that was found damaged out of the way, never to be overwritten; in a folder that cannot be written at the
    /// moment, before the next write. Says where it went.
    /// </summary>
    public string SetAside(SaveCopy copy)
    {
        string path = Path.Combine(Runtime.Options.DataFolder, copy.Name);
        try
        {
            return $"was set aside as {Path.GetFileName(SafeFile.SetAside(path))}";
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            // It is not read again, and no write may take its place before it has been moved.
            Writer.SetAsideBeforeWriting(path);
            return $"is set aside once its folder can be written ({fault.Message})";
        }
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

        int signed = text.Length + SaveDigest.Length;
        int length = (signed + CipherBlock - 1) / CipherBlock * CipherBlock;
        byte[] bytes = ArrayPool<byte>.Shared.Rent(length);
        text.CopyTo(bytes);
        SaveDigest.Write(text, bytes.AsSpan(text.Length..signed));
        bytes.AsSpan(signed..length).Clear();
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

    /// <summary>What the file holds, without the zero bytes with which the cipher pads it.</summary>
    private byte[] Decrypt(string path)
    {
        byte[] plain = encrypter.Decrypt(File.ReadAllBytes(path));
        return plain[..(plain.AsSpan().LastIndexOfAnyExcept((byte)0) + 1)];
    }

    private static SaveCopy Copy(string name, Proof proof, ReadOnlySpan<byte> text)
    {
        // Bytes that are no UTF-8, as damage leaves them, read as U+FFFD, which no name or record of the game holds.
        Dictionary<string, JsonElement>? entries = SavedJson.TryReadEntries(Encoding.UTF8.GetString(text));
        return proof == Proof.Damaged ? new SaveCopy(name, proof, entries, "its digest does not match what it holds")
            : entries is null ? new SaveCopy(name, Proof.Damaged, null, "it is not one object of records")
            : new SaveCopy(name, proof, entries, "");
    }

    private static bool CannotRead(Exception fault) =>
        fault is CryptographicException or IOException or UnauthorizedAccessException;
}

/// <summary>
/// One copy of the save as it was read: what its digest shows, its entries where they parse, and why it is damaged.
/// </summary>
public sealed record SaveCopy(string Name, Proof Proof, Dictionary<string, JsonElement>? Entries, string Why);
