using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;

namespace Game;

/// <summary>
/// Reads the records that no digest proves, those of a save from before there were digests or of one that a hand put in
/// place, while the features read their records at the launch. A record that cannot be read as it stands is taken from the
/// other copy, where that one proves it or has no digest either, or else as much of it as still reads is kept. Nothing else in
/// the game mends a record, and once no save without a digest remains, this goes, with what docs/launch.md lists.
/// </summary>
public sealed class SaveRescue(SaveChoice choice)
{
    // Takes the place of an object that names one entry twice: a text, which no map, list or record reads.
    private const string NamedTwice = "an object that names one entry twice";

    /// <summary>What takes the place of the record's text, which the feature cannot read; null where nothing can.</summary>
    public (T Record, UnknownIds Unknown, string How)? Read<T>(
        ModelStorage key, string text, Func<T?, (T? Record, UnknownIds Unknown)> check, Action<T>? refill)
        where T : class
    {
        // Only a record that no digest proves, as the launch read it.
        if (choice.From(key.ToString()) is not { Proof: Proof.Unproven } from || choice.Records[key.ToString()] != text)
        {
            return null;
        }

        SaveCopy other = from == choice.Save ? choice.Good : choice.Save;
        if (other.Records.GetValueOrDefault(key.ToString()) is { } its
            && check(SavedJson.TryRead<T>(its)) is ({ } taken, UnknownIds inOther))
        {
            string how = other.Proof == Proof.Unproven ? "where it reads" : "whose digest proves it";
            return (taken, inOther, $"cannot be read as it stands, and is taken from {other.Name}, {how}");
        }

        List<string> dropped = [];
        if (Mend<T>(text, dropped) is not { } mended || dropped.Count == 0)
        {
            return null;
        }

        refill?.Invoke(mended);
        return check(mended) is ({ } sound, UnknownIds unknown)
            ? (sound, unknown, $"dropped {string.Join(", ", dropped)}, which cannot be read")
            : null;
    }

    /// <summary>
    /// The record without the entries of its maps and lists, at any depth, that are not of their element's type, a hero
    /// whose level is a text say; each is named in <paramref name="dropped"/> by its path in the record.
    /// </summary>
    private static T? Mend<T>(string text, List<string> dropped)
        where T : class
    {
        try
        {
            JsonNode? root = Node(JsonSerializer.Deserialize<JsonElement>(text));
            Mend(typeof(T), root, dropped, "");
            return root.Deserialize<T>(SavedJson.Options);
        }
        catch (Exception fault) when (Json.IsUnreadable(fault))
        {
            return null;
        }
    }

    private static void Mend(Type type, JsonNode? node, List<string> dropped, string path)
    {
        JsonTypeInfo info = SavedJson.Options.GetTypeInfo(type);
        switch (info.Kind)
        {
            case JsonTypeInfoKind.Dictionary when node is JsonObject map:
                foreach ((string key, JsonNode? value) in map.ToList())
                {
                    // A key is read with its entry, once that is mended: one that is no id is as unreadable as the entry.
                    bool Entry() => Reads(type, new JsonObject { [key] = value?.DeepClone() });
                    if (!Mended(info.ElementType!, value, Entry, dropped, At(path, key)))
                    {
                        map.Remove(key);
                    }
                }

                break;
            case JsonTypeInfoKind.Enumerable when node is JsonArray list:
                foreach ((int index, JsonNode? element) in list.ToList().Index())
                {
                    if (!Mended(info.ElementType!, element, () => Reads(info.ElementType!, element), dropped, $"{path}[{index}]"))
                    {
                        list.Remove(element);
                    }
                }

                break;
            case JsonTypeInfoKind.Object when node is JsonObject record:
                foreach (JsonPropertyInfo member in info.Properties)
                {
                    Mend(member.PropertyType, record[member.Name], dropped, At(path, member.Name));
                }

                break;
        }
    }

    /// <summary>
    /// Mends an entry, and tells whether it reads then. One that does not goes as a whole, and with it what was said of its
    /// insides.
    /// </summary>
    private static bool Mended(Type type, JsonNode? entry, Func<bool> reads, List<string> dropped, string path)
    {
        int before = dropped.Count;
        Mend(type, entry, dropped, path);

        // No map or list of the save holds a null, so one there is what damage left.
        if (entry is not null && reads())
        {
            return true;
        }

        dropped.RemoveRange(before, dropped.Count - before);
        dropped.Add(path);
        return false;
    }

    private static bool Reads(Type type, JsonNode? node)
    {
        try
        {
            _ = node.Deserialize(type, SavedJson.Options);
            return true;
        }
        catch (Exception fault) when (Json.IsUnreadable(fault))
        {
            return false;
        }
    }

    private static string At(string path, string key) => path.Length == 0 ? key : $"{path}.{key}";

    /// <summary>The text as nodes, where each object that names an entry twice is unreadable on its own.</summary>
    private static JsonNode? Node(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                var node = new JsonObject();
                foreach (JsonProperty member in element.EnumerateObject())
                {
                    if (!node.TryAdd(member.Name, Node(member.Value)))
                    {
                        return JsonValue.Create(NamedTwice);
                    }
                }

                return node;
            case JsonValueKind.Array:
                return new JsonArray([.. element.EnumerateArray().Select(Node)]);
            default:
                return JsonValue.Create(element);
        }
    }
}
