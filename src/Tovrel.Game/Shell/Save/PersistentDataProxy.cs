using System.Buffers;
using System.Text;

namespace Game;

/// <summary>
/// Keeps texts by key, each in an encrypted file of the data folder with the digests that prove it whole, or else among the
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
    private readonly ArrayBufferWriter<byte> text = new();
    private readonly HashSet<string> keepGoodCopy = [];
    private WriteBehind? writer;

    public static PersistentDataProxy Instance => Facade.Instance.GetProxy<PersistentDataProxy>(NAME);

    /// <summary>How many times a file has been handed to the disk since the launch.</summary>
    public int Writes { get; private set; }

    /// <summary>Why the files cannot be written at the moment; null while they can.</summary>
    public Exception? WriteFault => writer?.Fault;

    /// <summary>What stood in the way of the last write, which went round it; null where nothing did.</summary>
    public string? InTheWay => writer?.InTheWay;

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

    /// <summary>Replaces the file by the text, in one step, so that a crash leaves the old text or the new.</summary>
    public void WriteFile(string key, string text)
    {
        this.text.ResetWrittenCount();
        Encoding.UTF8.GetBytes(text, this.text);
        Write(key, keepOld: false);
    }

    /// <summary>
    /// Replaces the file by the records, each with its digest, without making a text of them: every kill may be saved. The
    /// old file stays as the good copy, unless <see cref="KeepGoodCopy"/> said otherwise. <see cref="WaitForWrites"/> waits
    /// for the write.
    /// </summary>
    public void WriteRecords(string key, Dictionary<string, string> records)
    {
        text.ResetWrittenCount();
        SaveText.Write(records, text);
        Write(key, keepOld: !keepGoodCopy.Remove(key));
    }

    /// <summary>The file's text, without the digest of the whole, whether that holds or not.</summary>
    public string ReadFile(string key) => usePreferenceStore
        ? Preferences.GetString(key)
        : Encoding.UTF8.GetString(SaveText.WithoutDigest(Decrypt(Written(key))));

    /// <summary>The file's text read as a record; null, with an error, where it is not one.</summary>
    public T? ReadFile<T>(string key)
        where T : class
    {
        string read = ReadFile(key);
        Log.Info($"Read: {key} = {read}");
        T? record = SavedJson.TryRead<T>(read);
        if (record is null)
        {
            Log.Error($"{key} is not a {typeof(T).Name}.");
        }

        return record;
    }

    public void DeleteFile(string key)
    {
        WaitForWrites(QuitWait);
        FileUtils.DeleteFileIfExists(GoodCopyOf(key));
        FileUtils.DeleteFileIfExists(PathOf(key));
    }

    /// <summary>The file, or its good copy (the file before its last write), with what its digests prove of it.</summary>
    public SaveCopy ReadCopy(string key, bool goodCopy)
    {
        string path = goodCopy ? GoodCopyOf(key) : Written(key);
        string name = Path.GetFileName(path);
        if (usePreferenceStore)
        {
            return goodCopy || !Preferences.HasKey(key)
                ? new SaveCopy(name, Proof.Missing, [])
                : SaveText.Read(name, Encoding.UTF8.GetBytes(Preferences.GetString(key)));
        }

        try
        {
            return File.Exists(path)
                ? SaveText.Read(name, Decrypt(path)) with { Written = File.GetLastWriteTimeUtc(path) }
                : new SaveCopy(name, Proof.Missing, []);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            return new SaveCopy(name, Proof.Damaged, [], fault.Message);
        }
    }

    /// <summary>Keeps a copy of a file that was found damaged, for whoever wants to look into it; says where it went.</summary>
    public string KeepAside(SaveCopy copy) => SafeFile.TrySetAside(Path.Combine(Runtime.Options.DataFolder, copy.Name));

    /// <summary>The next write of the file replaces it without making it the good copy, which stays as it is.</summary>
    public void KeepGoodCopy(string key) => keepGoodCopy.Add(key);

    private static string PathOf(string key) => key == Path.GetFileName(key)
        ? Path.Combine(Runtime.Options.DataFolder, key + ".dat")
        : throw new ArgumentException($"\"{key}\" is not a plain file name.", nameof(key));

    private static string GoodCopyOf(string key) => PathOf(key) + ".good";

    /// <summary>Hands the text to the disk, with the digest of the whole after it.</summary>
    private void Write(string key, bool keepOld)
    {
        if (Log.Enabled)
        {
            Log.Info($"Write: {key} = {Encoding.UTF8.GetString(text.WrittenSpan)}");
        }

        SaveText.Seal(text);
        Writes++;
        if (usePreferenceStore)
        {
            Preferences.SetString(key, Encoding.UTF8.GetString(text.WrittenSpan));
            Preferences.Save();
            return;
        }

        int length = (text.WrittenCount + CipherBlock - 1) / CipherBlock * CipherBlock;
        byte[] bytes = ArrayPool<byte>.Shared.Rent(length);
        text.WrittenSpan.CopyTo(bytes);
        bytes.AsSpan(text.WrittenCount..length).Clear();
        Writer.Put(PathOf(key), bytes, encrypter.Encrypt(bytes, length, bytes), keepOld ? GoodCopyOf(key) : null);
    }

    /// <summary>The file's path, once what was written to it is on the disk.</summary>
    private string Written(string key)
    {
        WaitForWrites(QuitWait);
        return PathOf(key);
    }

    /// <summary>
    /// What the file holds, without the zero bytes with which the cipher pads it. A file cut short of a whole block loses that
    /// block alone: the blocks before it still decrypt. One larger than any save is taken for damaged unread.
    /// </summary>
    private byte[] Decrypt(string path)
    {
        long size = new FileInfo(path).Length;
        byte[] file = size <= SafeFile.LargestKept
            ? File.ReadAllBytes(path)
            : throw new IOException($"it holds {size} bytes, more than any save");
        return [.. SaveText.Unpadded(encrypter.Decrypt(file[..(file.Length / CipherBlock * CipherBlock)]))];
    }
}
