using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Game;

/// <summary>What a copy of the save shows of itself when it is read.</summary>
public enum Proof
{
    /// <summary>There is no such file.</summary>
    Missing,

    /// <summary>Its digest holds: it is what was written, to the byte.</summary>
    Whole,

    /// <summary>It has no digest, as a release before digests or a hand wrote it: only its records can tell.</summary>
    Unproven,

    /// <summary>Something changed it after it was written. Of its records, those that their own digests prove are kept.</summary>
    Damaged,
}

/// <summary>
/// One copy of the save as it was read: what it proves, the records that it holds (where it is damaged, those that their own
/// digests prove), and why it is damaged.
/// </summary>
public sealed record SaveCopy(string Name, Proof Proof, Dictionary<string, string> Records, string Why = "")
{
    /// <summary>The records that the copy names but cannot give: a hand's null, say, or what damage garbled.</summary>
    public IReadOnlyCollection<string> Lost { get; init; } = [];

    /// <summary>When the file was last written, to say how far back it goes; null where there is no file.</summary>
    public DateTime? Written { get; init; }
}

/// <summary>
/// The text of a save file: one JSON object of records, each member followed by the digest of its own bytes, and the whole
/// followed by the digest of all before it. A flipped bit garbles one block of the cipher, and with it a record or two:
/// the others still prove themselves. The digests are white space, so the text reads as the same object in every release.
/// </summary>
public static class SaveText
{
    private static readonly JsonWriterOptions Writing = new() { Encoder = Json.Options.Encoder };

    /// <summary>Lays out the records, each with its digest, without the digest of the whole.</summary>
    public static void Write(Dictionary<string, string> records, ArrayBufferWriter<byte> text)
    {
        using var writer = new Utf8JsonWriter(text, Writing);
        writer.WriteStartObject();
        writer.Flush();
        foreach ((int index, (string key, string value)) in records.Index())
        {
            // Each member but the first follows a comma, which is no part of it.
            int start = text.WrittenCount + (index == 0 ? 0 : 1);
            writer.WriteString(key, value);
            writer.Flush();

            // Its digest, written past the writer, which goes on after it as if it were not there: white space is no token.
            Seal(text, start);
        }

        writer.WriteEndObject();
    }

    /// <summary>Puts the digest of all that the text holds, or of all from <paramref name="from"/> on, after it.</summary>
    public static void Seal(ArrayBufferWriter<byte> text, int from = 0)
    {
        SaveDigest.Write(text.WrittenSpan[from..], text.GetSpan(SaveDigest.Length));
        text.Advance(SaveDigest.Length);
    }

    /// <summary>The text without the zero bytes with which the cipher pads it.</summary>
    public static ReadOnlySpan<byte> Unpadded(ReadOnlySpan<byte> plain) => plain[..(plain.LastIndexOfAnyExcept((byte)0) + 1)];

    /// <summary>What the file holds, without the zero bytes of the cipher's padding, shows of itself.</summary>
    public static SaveCopy Read(string name, ReadOnlySpan<byte> written)
    {
        ReadOnlySpan<byte> text = WithoutDigest(written);
        bool signed = text.Length < written.Length;
        if (signed && SaveDigest.Proves(written[^SaveDigest.Length..], text) && Records(text) is var (whole, _))
        {
            return new SaveCopy(name, Proof.Whole, whole);
        }

        // A copy in which any record proves itself was written with digests, and is never taken for one without. (A file of
        // the release before, which had only the digest of the whole, is read as having none where that one is cut.)
        Dictionary<string, string> proven = ProvenRecords(written);
        if (signed || proven.Count > 0)
        {
            string[] lost = [.. Named(Encoding.UTF8.GetString(written)).Except(proven.Keys)];
            return new SaveCopy(name, Proof.Damaged, proven, "its digest does not match what it holds") { Lost = lost };
        }

        return Records(text) is var (records, unreadable)
            ? new SaveCopy(name, Proof.Unproven, records) { Lost = unreadable }
            : new SaveCopy(name, Proof.Damaged, [], "it is not one object of records");
    }

    /// <summary>
    /// The text before the digest of the whole, whether that holds or not. JSON as the game writes it never ends in white
    /// space, so what follows its last token is the digest; any other white space there, a line's end that an editor left
    /// say, is none.
    /// </summary>
    public static ReadOnlySpan<byte> WithoutDigest(ReadOnlySpan<byte> written) =>
        written.Length - (written.LastIndexOfAnyExcept(SaveDigest.Symbols) + 1) == SaveDigest.Length
            ? written[..^SaveDigest.Length]
            : written;

    /// <summary>
    /// The members of one JSON object, each read on its own. One that is no text (a null or a number), that names a record
    /// given twice, or whose bytes are not UTF-8, is a record that cannot be read: the second list names it. Null where the
    /// text is not one object. A byte-order mark before it, as some editors write one, is no part of it.
    /// </summary>
    private static (Dictionary<string, string> Records, HashSet<string> Unreadable)? Records(ReadOnlySpan<byte> text)
    {
        var reader = new Utf8JsonReader(text.StartsWith(Encoding.UTF8.Preamble) ? text[Encoding.UTF8.Preamble.Length..] : text);
        (Dictionary<string, string> records, HashSet<string> unreadable) = ([], []);
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                return null;
            }

            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                // Its name as it stands, for the log; then the name and the text, read as UTF-8 strictly.
                (string name, string? key, string? value) = (Encoding.UTF8.GetString(reader.ValueSpan), null, null);
                try
                {
                    key = reader.GetString()!;
                    value = reader.Read() && reader.TokenType == JsonTokenType.String ? reader.GetString() : null;
                }
                catch (InvalidOperationException)
                {
                    // Bytes that are no UTF-8 are never replaced: they leave the record unreadable.
                }

                reader.Skip();
                if (key is null || value is null || unreadable.Contains(key) || !records.TryAdd(key, value))
                {
                    records.Remove(key ?? name);
                    unreadable.Add(key ?? name);
                }
            }

            return reader.Read() ? null : (records, unreadable);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// The game's records that the text names where a member begins, as the game writes one: a record that damage garbled but
    /// whose name it left can be named as lost. Nothing is read by this: what is read is what the digests prove.
    /// </summary>
    private static IEnumerable<string> Named(string text) =>
        Enum.GetNames<ModelStorage>().Where(key => text.Contains($"\"{key}\":\"", StringComparison.Ordinal));

    /// <summary>
    /// The records that their own digests prove. A digest follows the closing quote of its member, and the member begins at
    /// one of the quotes between it and the digest before: the nearest whose bytes up to the digest the digest proves. No
    /// record holds a digest's length of white space, which the writer escapes but for the space.
    /// </summary>
    private static Dictionary<string, string> ProvenRecords(ReadOnlySpan<byte> written)
    {
        Dictionary<string, string> proven = [];
        HashSet<string> twice = [];
        int after = 0;
        for (int at = 0; written[at..].IndexOfAny(SaveDigest.Symbols) is >= 0 and int run;)
        {
            int start = at + run;
            at = written[start..].IndexOfAnyExcept(SaveDigest.Symbols) is >= 0 and int length ? start + length : written.Length;
            if (at - start < SaveDigest.Length)
            {
                continue;
            }

            ReadOnlySpan<byte> digest = written.Slice(start, SaveDigest.Length);
            ReadOnlySpan<byte> before = written[after..start];
            after = at;
            for (int from = before.Length - 1; before is [.., (byte)'"'] && (from = before[..from].LastIndexOf((byte)'"')) >= 0;)
            {
                if (SaveDigest.Proves(digest, before[from..]) && Member(before[from..]) is var (key, value))
                {
                    // The same record twice, in two versions, as bytes copied from elsewhere leave it, proves neither.
                    if (!proven.TryAdd(key, value) && proven[key] != value)
                    {
                        twice.Add(key);
                    }

                    break;
                }
            }
        }

        return proven.ExceptBy(twice, record => record.Key).ToDictionary();
    }

    private static KeyValuePair<string, string>? Member(ReadOnlySpan<byte> member) =>
        Records([(byte)'{', .. member, (byte)'}']) is ({ Count: 1 } record, { Count: 0 }) ? record.First() : null;
}
