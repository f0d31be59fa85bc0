using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Game;

public static partial class Json
{
    /// <summary>
    /// Reads a record whose maps and lists hold entries that cannot be read, a hero whose level is a text say, by leaving
    /// those entries out. Each one left out is named in <paramref name="dropped"/>, by its path in the record.
    /// </summary>
    /// <returns>Null when the record cannot be read even so: it does not parse, or what is wrong is not in an entry.</returns>
    public static T? ReadSkippingEntries<T>(string text, List<string> dropped)
        where T : class
    {
        try
        {
            if (JsonNode.Parse(text) is not { } root)
            {
                return null;
            }

            Skip(typeof(T), root, "", dropped);
            return root.Deserialize<T>(Options);
        }
        catch (Exception fault) when (IsUnreadable(fault))
        {
            return null;
        }
    }

    /// <summary>Takes out of the node, at any depth, the entries of maps and lists that are not of their element's type.</summary>
    private static void Skip(Type type, JsonNode node, string path, List<string> dropped)
    {
        if (MapOf(type) is (Type mapType, Type valueType) && node is JsonObject map)
        {
            foreach ((string key, JsonNode? value) in map.ToList())
            {
                string at = path.Length == 0 ? key : $"{path}.{key}";
                if (value is not null)
                {
                    Skip(valueType, value, at, dropped);
                }

                if (!Reads(mapType, new JsonObject { [key] = value?.DeepClone() }))
                {
                    map.Remove(key);
                    dropped.Add(at);
                }
            }
        }
        else if (ListOf(type) is { } elementType && node is JsonArray list)
        {
            var unreadable = new List<int>();
            for (int index = 0; index < list.Count; index++)
            {
                string at = $"{path}[{index}]";
                if (list[index] is { } element)
                {
                    Skip(elementType, element, at, dropped);
                }

                if (!Reads(elementType, list[index]))
                {
                    unreadable.Add(index);
                    dropped.Add(at);
                }
            }

            // Backwards, so that each index still names the entry that it named in the text.
            for (int i = unreadable.Count - 1; i >= 0; i--)
            {
                list.RemoveAt(unreadable[i]);
            }
        }
        else if (node is JsonObject record && !type.IsPrimitive && type != typeof(string))
        {
            foreach ((string name, JsonNode? value) in record)
            {
                if (value is not null && MemberType(type, name) is { } memberType)
                {
                    Skip(memberType, value, path.Length == 0 ? name : $"{path}.{name}", dropped);
                }
            }
        }
    }

    private static bool Reads(Type type, JsonNode? node)
    {
        try
        {
            _ = node.Deserialize(type, Options);
            return true;
        }
        catch (Exception fault) when (IsUnreadable(fault))
        {
            return false;
        }
    }

    // A name given twice in one object is refused by the node's dictionary, not by the reader.
    private static bool IsUnreadable(Exception fault) => fault is JsonException or ArgumentException or InvalidOperationException;

    private static (Type Map, Type Value)? MapOf(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>)
            ? (type, type.GetGenericArguments()[1])
            : null;

    private static Type? ListOf(Type type) =>
        type.IsArray ? type.GetElementType()
        : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0]
        : null;

    private static Type? MemberType(Type type, string name) => type.GetMember(name, BindingFlags.Public | BindingFlags.Instance)
        .FirstOrDefault() switch
    {
        FieldInfo field => field.FieldType,
        PropertyInfo { CanWrite: true } property => property.PropertyType,
        _ => null,
    };
}
