using System.Text.Json;
using System.Text.Json.Serialization;

namespace Game;

/// <summary>
/// How a record of the save is read: as <see cref="Json.Options"/>, but a value that no play makes leaves the record
/// unreadable, for the feature to start it afresh or the rescue to mend it: a name given twice in one object, which would
/// otherwise let the last one win unseen; a negative int or float, as no count, level, price or id of a save is below 0; a
/// number that is not finite; and an enumeration's undefined value. The save's 64-bit numbers are times, which a clock set
/// before 1970 puts below 0 in Unix seconds, so they are read whatever their sign. A field that this release does not have,
/// as a later release may write it, is passed over. Saves are written with <see cref="Json.Options"/>, letter for letter as
/// ever.
/// </summary>
public static class SavedJson
{
    public static readonly JsonSerializerOptions Options = new(Json.Options)
    {
        AllowDuplicateProperties = false,
        Converters = { new Kept() },
    };

    /// <summary>Null when there is no text, or it is not a <typeparamref name="T"/> that a play can make.</summary>
    public static T? TryRead<T>(string? text)
        where T : class => Json.TryRead<T>(text, Options);

    /// <summary>Reads ints, floats and enumerations as ever, and refuses a value that no play makes.</summary>
    private sealed class Kept : JsonConverterFactory
    {
        public override bool CanConvert(Type typeToConvert) =>
            typeToConvert.IsEnum || typeToConvert == typeof(int) || typeToConvert == typeof(float);

        public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
            (JsonConverter)Activator.CreateInstance(typeof(Kept<>).MakeGenericType(typeToConvert))!;
    }

    private sealed class Kept<T> : JsonConverter<T>
        where T : struct
    {
        private static readonly JsonConverter<T> Plain = (JsonConverter<T>)JsonSerializerOptions.Default.GetConverter(typeof(T));

        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            T value = Plain.Read(ref reader, typeToConvert, options);
            bool canBeSaved = value switch
            {
                int count => count >= 0,
                float amount => amount >= 0 && float.IsFinite(amount),
                _ => Enum.IsDefined(typeof(T), value),
            };
            return canBeSaved ? value : throw new JsonException($"{value} cannot be a saved {typeof(T).Name}.");
        }

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            Plain.Write(writer, value, options);
    }
}
