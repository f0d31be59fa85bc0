using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Game;

public static partial class SavedJson
{
    // Takes the place of an object that names one entry twice: a text, which no map, list or record reads.
    private const string NamedTwice = "an object that names one entry twice";

    private static readonly ConcurrentDictionary<Type, Dictionary<string, (Type Type, bool Always)>> MembersOf = new();

    /// <summary>
    /// Reads a saved record whose maps and lists hold entries that cannot be read, a hero whose level is a text say. Such an
    /// entry is taken from the same place in <paramref name="goodCopy"/>, the record as the save held it before, where it
    /// can be read there, and named in <paramref name="restored"/>; otherwise it is left out and named in
    /// <paramref name="dropped"/>, by its path in the record. A list is only taken whole, as its entries have no names that
    /// would find them again in another version of it. Where the record is known to be damaged, <paramref name="restoreLost"/>
    /// also brings back the entries of its maps that the good copy has and it has lost.
    /// </summary>
    /// <returns>Null when the record cannot be read even so: it does not parse, or what is wrong is not in an entry.</returns>
    public static T? ReadSkippingEntries<T>(
        string text, string? goodCopy, List<string> dropped, List<string> restored, bool restoreLost = false)
        where T : class
    {
        try
        {
            if (Parse(text) is not { } root)
            {
                return null;
            }

            JsonNode? good = null;
            if (goodCopy is not null && TryParse(goodCopy) is { } backup)
            {
                // What the good copy cannot read either is not taken from it.
                new Mending(false, [], []).Skip(typeof(T), backup, null, "");
                good = backup;
            }

            new Mending(restoreLost, dropped, restored).Skip(typeof(T), root, good, "");
            return Renamed(typeof(T), root) ? null : root.Deserialize<T>(Options);
        }
        catch (Exception fault) when (IsUnreadable(fault))
        {
            return null;
        }
    }

    private static JsonNode? TryParse(string text)
    {
        try
        {
            return Parse(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The text as nodes, where each object that names an entry twice is unreadable on its own.</summary>
    private static JsonNode? Parse(string text) => Node(JsonSerializer.Deserialize<JsonElement>(text));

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

    /// <summary>
    /// Mends a node, at any depth, where the entries of its maps and lists are not of their element's type: from the good
    /// copy's node at the same place, when there is one, or else by taking them out; and names what it mended.
    /// </summary>
    private sealed class Mending(bool restoreLost, List<string> dropped, List<string> restored)
    {
        public void Skip(Type type, JsonNode node, JsonNode? good, string path)
        {
            if (MapOf(type) is (Type mapType, Type valueType) && node is JsonObject map)
            {
                SkipInMap(mapType, valueType, map, good as JsonObject, path);
            }
            else if (ListOf(type) is { } elementType && node is JsonArray list)
            {
                SkipInList(elementType, list, good as JsonArray, path);
            }
            else if (node is JsonObject record && !type.IsPrimitive && type != typeof(string))
            {
                foreach ((string name, JsonNode? value) in record)
                {
                    if (value is not null && MemberType(type, name) is { } memberType)
                    {
                        Skip(memberType, value, (good as JsonObject)?[name], path.Length == 0 ? name : $"{path}.{name}");
                    }
                }
            }
        }

        private void SkipInMap(Type mapType, Type valueType, JsonObject map, JsonObject? goodMap, string path)
        {
            foreach ((string key, JsonNode? value) in map.ToList())
            {
                string at = At(path, key);
                JsonNode? goodValue = null;
                bool inGood = goodMap?.TryGetPropertyValue(key, out goodValue) == true;
                (int droppedBefore, int restoredBefore) = (dropped.Count, restored.Count);
                if (value is not null)
                {
                    Skip(valueType, value, goodValue, at);
                }

                if (Reads(mapType, key, value))
                {
                    continue;
                }

                // The entry goes as a whole, and with it what was said of its insides.
                dropped.RemoveRange(droppedBefore, dropped.Count - droppedBefore);
                restored.RemoveRange(restoredBefore, restored.Count - restoredBefore);
                if (inGood && Reads(mapType, key, goodValue))
                {
                    map[key] = goodValue?.DeepClone();
                    restored.Add(at);
                }
                else
                {
                    map.Remove(key);
                    dropped.Add(at);
                }
            }

            // A block dropped or garbled across two entries leaves one of them, or neither, behind.
            foreach ((string key, JsonNode? goodValue) in restoreLost && goodMap is not null ? goodMap : [])
            {
                if (!map.ContainsKey(key) && Reads(mapType, key, goodValue))
                {
                    map[key] = goodValue?.DeepClone();
                    restored.Add(At(path, key));
                }
            }
        }

        private void SkipInList(Type elementType, JsonArray list, JsonArray? goodList, string path)
        {
            (int droppedBefore, int restoredBefore) = (dropped.Count, restored.Count);
            var unreadable = new List<int>();
            for (int index = 0; index < list.Count; index++)
            {
                string at = $"{path}[{index}]";
                if (list[index] is { } element)
                {
                    Skip(elementType, element, null, at);
                }

                if (!Reads(elementType, list[index]))
                {
                    unreadable.Add(index);
                    dropped.Add(at);
                }
            }

            if (unreadable.Count > 0 && goodList is not null)
            {
                dropped.RemoveRange(droppedBefore, dropped.Count - droppedBefore);
                restored.RemoveRange(restoredBefore, restored.Count - restoredBefore);
                list.Clear();
                foreach (JsonNode? element in goodList)
                {
                    list.Add(element?.DeepClone());
                }

                restored.Add(path);
                return;
            }

            // Backwards, so that each index still names the entry that it named in the text.
            for (int i = unreadable.Count - 1; i >= 0; i--)
            {
                list.RemoveAt(unreadable[i]);
            }
        }

        private static string At(string path, string key) => path.Length == 0 ? key : $"{path}.{key}";
    }

    private static bool Reads(Type mapType, string key, JsonNode? value) =>
        Reads(mapType, new JsonObject { [key] = value?.DeepClone() });

    private static bool Reads(Type type, JsonNode? node)
    {
        try
        {
            _ = node.Deserialize(type, Options);
            return !Renamed(type, node);
        }
        catch (Exception fault) when (IsUnreadable(fault))
        {
            return false;
        }
    }

    private static bool IsUnreadable(Exception fault) => fault is JsonException or InvalidOperationException;

    private static (Type Map, Type Value)? MapOf(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>)
            ? (type, type.GetGenericArguments()[1])
            : null;

    private static Type? ListOf(Type type) =>
        type.IsArray ? type.GetElementType()
        : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0]
        : null;

    private static Type? MemberType(Type type, string name) =>
        Members(type).TryGetValue(name, out var member) ? member.Type : null;

    /// <summary>
    /// Whether an object of a record, at any depth, names a member that the record does not have where it lacks one of its
    /// own: a block garbled across a name, or dropped across two, leaves that. A later release only adds members, and a
    /// record from an older one only lacks some, so neither is taken for damage.
    /// </summary>
    private static bool Renamed(Type type, JsonNode? node)
    {
        switch (node)
        {
            case JsonObject map when MapOf(type) is (_, Type valueType):
                return map.Any(entry => Renamed(valueType, entry.Value));
            case JsonArray list when ListOf(type) is { } elementType:
                return list.Any(element => Renamed(elementType, element));
            case JsonObject record when !type.IsPrimitive && type != typeof(string):
                Dictionary<string, (Type Type, bool Always)> members = Members(type);
                bool unknown = false;
                foreach ((string name, JsonNode? value) in record)
                {
                    if (!members.TryGetValue(name, out var member))
                    {
                        unknown = true;
                    }
                    else if (Renamed(member.Type, value))
                    {
                        return true;
                    }
                }

                return unknown && members.Any(member => member.Value.Always && !record.ContainsKey(member.Key));
            default:
                return false;
        }
    }

    /// <summary>
    /// The members that a record's JSON holds, by name: its public fields and settable properties, and whether every write
    /// puts it there (one that is left out while it is null is not).
    /// </summary>
    private static Dictionary<string, (Type Type, bool Always)> Members(Type type) => MembersOf.GetOrAdd(type, static type =>
    {
        Dictionary<string, (Type, bool)> members = [];
        foreach (MemberInfo member in type.GetMembers(BindingFlags.Public | BindingFlags.Instance))
        {
            JsonIgnoreCondition? ignored = member.GetCustomAttribute<JsonIgnoreAttribute>()?.Condition;
            Type? memberType = member switch
            {
                FieldInfo field => field.FieldType,
                PropertyInfo { CanWrite: true, SetMethod.IsPublic: true } property => property.PropertyType,
                _ => null,
            };
            if (memberType is not null && ignored != JsonIgnoreCondition.Always)
            {
                members[member.Name] = (memberType, ignored is null or JsonIgnoreCondition.Never);
            }
        }

        return members;
    });
}
