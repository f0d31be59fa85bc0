using System.Text.Json;
using System.Text.Json.Serialization;

namespace Game;

/// <summary>
/// How a record of the save is read. It reads as <see cref="Json.Options"/>, but a value that no play can produce makes what
/// holds it unreadable: a name given twice in one object, which would otherwise let the last one win unseen; a name that the
/// record does not have where it lacks one of its own, as a block garbled or dropped across names leaves, which would
/// otherwise lose the members to their defaults unseen; a negative int or float, as no count, level, price or id of a save is
/// below 0; a number that is not finite; and an enumeration's undefined value. These matter where nothing proves the save
/// whole: a save without a digest, one whose two copies are both damaged, or the server's copy. A field that this release
/// does not have, beside all of its own, as a later release writes it (releases add fields and never take one out), is no
/// damage and is passed over. The save's 64-bit numbers are times, which a clock set before 1970 puts below 0 in Unix
/// seconds, so they are read whatever their sign. Saves are written with <see cref="Json.Options"/>, letter for letter as
/// ever.
/// </summary>
public static partial class SavedJson
{
    public static readonly JsonSerializerOptions Options = new(Json.Options)
    {
        AllowDuplicateProperties = false,
        Converters = { new NotNegative<int>(), new NotNegative<float>(), new Defined() },
    };

    /// <summary>Null when there is no text, or it is not a <typeparamref name="T"/> that a play can make.</summary>
    public static T? TryRead<T>(string? text)
        where T : class
    {
        try
        {
            return text is not null && Parse(text) is { } node && !Renamed(typeof(T), node) ? node.Deserialize<T>(Options) : null;
        }
        catch (Exception fault) when (IsUnreadable(fault))
        {
            return null;
        }
    }

    /// <summary>Whether the text is a record of that type that a play can make.</summary>
    public static bool Reads(Type type, string text)
    {
        try
        {
            return Parse(text) is { } node && Reads(type, node);
        }
        catch (Exception fault) when (IsUnreadable(fault))
        {
            return false;
        }
    }

    /// <summary>
    /// The save's records and entries, each by its name; null unless the text is one object that names none twice.
    /// </summary>
    public static Dictionary<string, JsonElement>? TryReadEntries(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(text, Options);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private sealed class NotNegative<T> : JsonConverter<T>
        where T : struct, System.Numerics.INumber<T>
    {
        private static readonly JsonConverter<T> Plain = (JsonConverter<T>)JsonSerializerOptions.Default.GetConverter(typeof(T));

        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            T value = Plain.Read(ref reader, typeToConvert, options);
            return T.IsNegative(value) || !T.IsFinite(value)
                ? throw new JsonException($"{value} cannot be a saved {typeof(T).Name}.")
                : value;
        }

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            Plain.Write(writer, value, options);
    }

    private sealed class Defined : JsonConverterFactory
    {
        public override bool CanConvert(Type typeToConvert) => typeToConvert.IsEnum;

        public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
            (JsonConverter)Activator.CreateInstance(typeof(DefinedEnum<>).MakeGenericType(typeToConvert))!;
    }

    private sealed class DefinedEnum<T> : JsonConverter<T>
        where T : struct, Enum
    {
        private static readonly JsonConverter<T> Plain = (JsonConverter<T>)JsonSerializerOptions.Default.GetConverter(typeof(T));

        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            T value = Plain.Read(ref reader, typeToConvert, options);
            return Enum.IsDefined(value) ? value : throw new JsonException($"{value} is not a {typeof(T).Name}.");
        }

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            Plain.Write(writer, value, options);
    }
}
