using Google.Protobuf;
using FieldType = Google.Protobuf.Reflection.FieldDescriptorProto.Types.Type;

namespace Tovrel.Lua;

/// <summary>Decodes one message into a table. Fields that the schema does not know are skipped.</summary>
internal sealed class MessageReader(Schema schema)
{
    private int depth;

    public TableLiteral Read(MessageType type, byte[] bytes)
    {
        if (++depth > Schema.MaxDepth)
        {
            throw new LuaException("the message is nested too deeply");
        }

        Dictionary<Field, List<object>> found = Scan(type, new CodedInputStream(bytes));
        var table = new TableLiteral();
        foreach (Field field in type.Fields)
        {
            List<object> values = found.GetValueOrDefault(field, []);
            if (field.IsRepeated)
            {
                table[field.Name] = Collect(field, values);
            }
            else if (values.Count > 0 || !field.HasPresence || type.IsMapEntry)
            {
                table[field.Name] = Finish(field, Last(field, values));
            }
            else if (field.IsRequired)
            {
                throw new LuaException($"{type.Name} lacks its required field '{field.Name}'");
            }
        }

        depth--;
        return table;
    }

    private static Dictionary<Field, List<object>> Scan(MessageType type, CodedInputStream input)
    {
        Dictionary<Field, List<object>> found = new(ReferenceEqualityComparer.Instance);
        while (input.ReadTag() is var tag and not 0)
        {
            Field? field = Array.Find(type.Fields, field => field.Declared.Number == WireFormat.GetTagFieldNumber(tag));
            WireFormat.WireType wireType = WireFormat.GetTagWireType(tag);
            bool isPacked = field is { CanBePacked: true } && wireType == WireFormat.WireType.LengthDelimited;
            if (field is null || (wireType != field.WireType && !isPacked))
            {
                input.SkipLastField();
                continue;
            }

            foreach (Field rival in type.Fields.Where(field.IsRivalOf))
            {
                found.Remove(rival);
            }

            found.TryAdd(field, []);
            found[field].AddRange(isPacked ? Unpack(field, input.ReadBytes().CreateCodedInput()) : [ReadValue(field, input)]);
        }

        return found;
    }

    private static IEnumerable<object> Unpack(Field field, CodedInputStream block)
    {
        while (!block.IsAtEnd)
        {
            yield return ReadValue(field, block);
        }
    }

    /// <summary>The last value counts, but the pieces of a message are merged. Zero bytes read as the zero of any type.</summary>
    private static object Last(Field field, List<object> values) =>
        field.Type == FieldType.Message ? values.SelectMany(piece => (byte[])piece).ToArray()
        : values.Count > 0 ? values[^1]
        : ReadValue(field, new CodedInputStream(new byte[sizeof(long)]));

    private static object ReadValue(Field field, CodedInputStream input) => field.Type switch
    {
        FieldType.Double => input.ReadDouble(),
        FieldType.Float => input.ReadFloat(),
        FieldType.Int32 or FieldType.Enum => input.ReadInt32(),
        FieldType.Int64 => input.ReadInt64(),
        FieldType.Uint32 => input.ReadUInt32(),
        FieldType.Uint64 => input.ReadUInt64(),
        FieldType.Sint32 => input.ReadSInt32(),
        FieldType.Sint64 => input.ReadSInt64(),
        FieldType.Fixed32 => input.ReadFixed32(),
        FieldType.Fixed64 => input.ReadFixed64(),
        FieldType.Sfixed32 => input.ReadSFixed32(),
        FieldType.Sfixed64 => input.ReadSFixed64(),
        FieldType.Bool => input.ReadBool(),
        _ => input.ReadBytes().ToByteArray(),
    };

    private TableLiteral Collect(Field field, List<object> values)
    {
        if (schema.MapEntryOf(field) is not { } pair)
        {
            return TableLiteral.Sequence(values.Select(value => Finish(field, value)));
        }

        var map = new TableLiteral();
        foreach (TableLiteral entry in values.Select(value => Read(pair, (byte[])value)))
        {
            var (key, value) = (entry.Entries[0].Value!, entry.Entries[1].Value);
            map[key is float or double ? throw new LuaException($"the keys of '{field.Name}' are floats") : key] = value;
        }

        return map;
    }

    private object Finish(Field field, object value) => field.Type switch
    {
        FieldType.Message => Read(schema.Message(field.Declared.TypeName), (byte[])value),
        FieldType.Enum => schema.ValuesOf(field).FirstOrDefault(named => named.Number == (int)value)?.Name ?? value,
        _ => value,
    };
}
