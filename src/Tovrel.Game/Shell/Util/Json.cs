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

    /// <exception cref="JsonException">The text is not a <typeparamref name="T"/>.</exception>
    public static T Read<T>(string text) =>
        JsonSerializer.Deserialize<T>(text, Options)
        ?? throw new JsonException($"Expected {typeof(T).Name}, found null.");

    /// <summary>Null when there is no text or it is not a <typeparamref name="T"/>, as the options read it.</summary>
    public static T? TryRead<T>(string? text, JsonSerializerOptions? options = null)
        where T : class
    {
        try
        {
            return text is null ? null : JsonSerializer.Deserialize<T>(text, options ?? Options);
        }
        catch (Exception fault) when (IsUnreadable(fault))
        {
            return null;
        }
    }

    /// <summary>Whether the reader refused the text: it is no JSON, or not of the type, or names a member twice.</summary>
    public static bool IsUnreadable(Exception fault) => fault is JsonException or InvalidOperationException;
}
