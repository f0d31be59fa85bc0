/*
 * Turns the bytes of content files into records through source-generated metadata, and reports
 * malformed JSON as InvalidDataException, which ContentFiles.IsFileError counts as damage, so that
 * ContentIndex.TryRead can treat it like an unreadable file.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Tovrel.Engine.Assets;

/// <summary>The JSON form of the files that the content build writes.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    UseStringEnumConverter = true,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(ContentIndex))]
[JsonSerializable(typeof(AtlasSheet))]
public sealed partial class ContentJson : JsonSerializerContext
{
    /// <exception cref="InvalidDataException">The bytes are not such a record.</exception>
    public static T Read<T>(byte[] bytes, JsonTypeInfo<T> type)
    {
        try
        {
            // The JSON literal null deserializes to null without an error. Throwing JsonException
            // inside the try sends that case through the same conversion as a syntax error.
            return JsonSerializer.Deserialize(bytes, type) ?? throw new JsonException("The document is null.");
        }
        catch (JsonException error)
        {
            throw new InvalidDataException(error.Message, error);
        }
    }
}
