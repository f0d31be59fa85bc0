using System.Text.Json;
using System.Text.Json.Serialization;

namespace Game;

public static partial class Json
{
    /// <summary>
    /// How the save is read: as <see cref="Options"/>, but a value that no play can produce makes what holds it unreadable.
    /// That is a name given twice in one object, which would otherwise let the last one win unseen; a name that the record
    /// does not have, as a block garbled across two of its names leaves, which would otherwise lose the members between them
    /// to their defaults unseen (no member has ever been taken out of a record); a negative int or float, as no count,
    /// level, price or id of a save is below 0; a number that is not finite; and an enumeration's undefined value. The
    /// save's 64-bit numbers are times, which a clock set before 1970 puts below 0 in Unix seconds, so they are read
    /// whatever their sign. Saves are still written with <see cref="Options"/>, letter for letter as before.
    /// </summary>
    public static readonly JsonSerializerOptions Saved = new(Options)
    {
        AllowDuplicateProperties = false,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new NotNegative<int>(), new NotNegative<float>(), new Defined() },
    };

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
