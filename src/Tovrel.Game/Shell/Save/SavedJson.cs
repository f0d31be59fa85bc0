using System.Reflection;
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
        Converters = { NotNegative<int>(), NotNegative<float>(), new Defined() },
    };

    /// <summary>Null when there is no text, or it is not a <typeparamref name="T"/> that a play can make.</summary>
    public static T? TryRead<T>(string? text)
        where T : class => Json.TryRead<T>(text, Options);

    private static Kept<T> NotNegative<T>()
        where T : struct, System.Numerics.INumber<T> => new(value => !T.IsNegative(value) && T.IsFinite(value));

    /// <summary>Reads a value as ever, and refuses one that no play makes.</summary>
    private sealed class Kept<T>(Func<T, bool> canBeSaved) : JsonConverter<T>
        where T : struct
    {
        private static readonly JsonConverter<T> Plain = (JsonConverter<T>)JsonSerializerOptions.Default.GetConverter(typeof(T));

        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            Plain.Read(ref reader, typeToConvert, options) is var value && canBeSaved(value)
                ? value
                : throw new JsonException($"{value} cannot be a saved {typeof(T).Name}.");

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            Plain.Write(writer, value, options);
    }

    private sealed class Defined : JsonConverterFactory
    {
        public override bool CanConvert(Type typeToConvert) => typeToConvert.IsEnum;

        public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
            (JsonConverter)typeof(Defined).GetMethod(nameof(Of), BindingFlags.NonPublic | BindingFlags.Static)!
                .MakeGenericMethod(typeToConvert).Invoke(null, null)!;

        private static Kept<T> Of<T>()
            where T : struct, Enum => new(Enum.IsDefined);
    }
}
