using System.Buffers;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Tovrel.Lua;

/// <summary>JSON for scripts. A decoded table remembers whether it was an array, and null is a value of its own.</summary>
public sealed class JsonModule
{
    private const int MaxDepth = 128;

    private readonly object jsonNull = new JsonNull();
    private readonly LuaTable arrays;
    private readonly LuaTable objects;

    private JsonModule(LuaEnvironment environment) => (arrays, objects) = (environment.NewTable(), environment.NewTable());

    public static TableLiteral Open(LuaEnvironment environment)
    {
        var json = new JsonModule(environment);
        TableLiteral module = TableLiteral.Module(
            ("encode", json.Encode),
            ("decode", json.Decode),
            ("array", arguments => Mark(arguments, json.arrays)),
            ("object", arguments => Mark(arguments, json.objects)));
        module["null"] = json.jsonNull;
        return module;
    }

    private static LuaTable Mark(Arguments arguments, LuaTable kind)
    {
        LuaTable table = arguments[0] is null ? kind.Environment.NewTable() : arguments.Get<LuaTable>(0);
        kind.Environment.SetMetatable(table, kind);
        return table;
    }

    private static string TextOf(object key) => key switch
    {
        LuaString { IsText: true } text => text.ToString(),
        LuaString => throw new LuaException("JSON cannot hold a string that is not UTF-8"),
        long number => number.ToString(CultureInfo.InvariantCulture),
        _ => throw new LuaException($"JSON cannot hold a key of {Conversion.Describe(key)}"),
    };

    private object Decode(Arguments arguments)
    {
        try
        {
            using var document = JsonDocument.Parse(arguments.Get<byte[]>(0), new JsonDocumentOptions { MaxDepth = MaxDepth });
            return Read(document.RootElement);
        }
        catch (Exception fault) when (fault is JsonException or InvalidOperationException)
        {
            throw new LuaException($"malformed JSON: {fault.Message}");
        }
    }

    private object Read(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                var table = new TableLiteral { Metatable = objects };
                foreach (JsonProperty member in element.EnumerateObject())
                {
                    table[member.Name] = Read(member.Value);
                }

                return table;
            case JsonValueKind.Array: return TableLiteral.Sequence(element.EnumerateArray().Select(Read), arrays);
            case JsonValueKind.String: return element.GetString()!;
            case JsonValueKind.Number when element.TryGetInt64(out long integer): return integer;
            case JsonValueKind.Number: return element.GetDouble();
            case JsonValueKind.Null: return jsonNull;
            default: return element.GetBoolean();
        }
    }

    private byte[] Encode(Arguments arguments)
    {
        var text = new ArrayBufferWriter<byte>();
        var format = new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
        using (var writer = new Utf8JsonWriter(text, format))
        {
            Write(writer, arguments[0]);
        }

        return text.WrittenSpan.ToArray();
    }

    private void Write(Utf8JsonWriter writer, object? value)
    {
        switch (value)
        {
            case null or JsonNull: writer.WriteNullValue(); break;
            case bool flag: writer.WriteBooleanValue(flag); break;
            case long integer: writer.WriteNumberValue(integer); break;
            case double number when double.IsFinite(number):
                // With its ".0" a whole float is still a float when it is read back.
                string digits = number.ToString("R", CultureInfo.InvariantCulture);
                writer.WriteRawValue(digits.AsSpan().ContainsAny('.', 'E') ? digits : digits + ".0");
                break;
            case LuaString text: writer.WriteStringValue(TextOf(text)); break;
            case LuaTable when writer.CurrentDepth == MaxDepth: throw new LuaException("the table is too deep, or holds itself");
            case LuaTable table: WriteTable(writer, table); break;
            default: throw new LuaException($"JSON cannot hold {Conversion.Describe(value)}");
        }
    }

    private void WriteTable(Utf8JsonWriter writer, LuaTable table)
    {
        var entries = table.Entries();
        LuaTable? kind = table.Metatable;
        object?[]? items = kind == arrays ? table.Items()
            : kind == objects || entries is [] ? null
            : LuaTable.AsSequence(entries);
        if (items is not null)
        {
            writer.WriteStartArray();
            foreach (object? item in items)
            {
                Write(writer, item);
            }

            writer.WriteEndArray();
            return;
        }

        writer.WriteStartObject();
        foreach (var (key, value) in entries.OrderBy(entry => TextOf(entry.Key), StringComparer.Ordinal))
        {
            writer.WritePropertyName(TextOf(key));
            Write(writer, value);
        }

        writer.WriteEndObject();
    }

    private sealed class JsonNull
    {
        public override string ToString() => "null";
    }
}
