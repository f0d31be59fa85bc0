using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Game;

/// <summary>Reads and writes the game's records: public fields in declaration order, enumerations as integers.</summary>
public static class Json
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,

        // A null where a record's class allows none makes the record unreadable now, rather than a crash later.
        RespectNullableAnnotations = true,
    };

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Options);

    public static void Write<T>(T value, IBufferWriter<byte> utf8)
    {
        using var writer = new Utf8JsonWriter(utf8, new JsonWriterOptions { Encoder = Options.Encoder });
        JsonSerializer.Serialize(writer, value, Options);
    }

    /// <exception cref="JsonException">The text is not a <typeparamref name="T"/>.</exception>
    public static T Read<T>(string text) =>
        JsonSerializer.Deserialize<T>(text, Options)
        ?? throw new JsonException($"Expected {typeof(T).Name}, found null.");

    /// <summary>Null when there is no text or it is not a <typeparamref name="T"/>.</summary>
    public static T? TryRead<T>(string? text)
        where T : class
    {
        try
        {
            return text is null ? null : Read<T>(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
