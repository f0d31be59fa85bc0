using Google.Protobuf;
using FieldType = Google.Protobuf.Reflection.FieldDescriptorProto.Types.Type;

namespace Tovrel.Lua;

/// <summary>Encodes one table as a message.</summary>
internal sealed class MessageWriter(Schema schema)
{
    private int depth;

    public byte[] Write(MessageType type, LuaTable table)
    {
        if (++depth > Schema.MaxDepth)
        {
            throw new LuaException("the table is too deep, or holds itself");
        }

        Dictionary<string, object?> values = table.Entries().ToDictionary(entry => $"{entry.Key}", entry => entry.Value);
        Check(type, values);
        byte[] bytes = Bytes(output =>
        {
            foreach (Field field in type.Fields.Where(field => values.ContainsKey(field.Name)))
            {
                WriteField(output, field, values[field.Name]);
            }
        });
        depth--;
        return bytes;
    }

    private static void Check(MessageType type, Dictionary<string, object?> values)
    {
        if (values.Keys.Except(type.Fields.Select(field => field.Name)).FirstOrDefault() is { } stray)
        {
            throw new LuaException($"{type.Name} has no field '{stray}'");
        }

        if (type.Fields.FirstOrDefault(field => field.IsRequired && !values.ContainsKey(field.Name)) is { } missing)
        {
            throw new LuaException($"{type.Name} requires the field '{missing.Name}'");
        }

        if (type.Fields.Where(field => field.Oneof is not null && values.ContainsKey(field.Name))
            .GroupBy(field => field.Oneof, field => field.Name).FirstOrDefault(oneof => oneof.Count() > 1) is { } rivals)
        {
            throw new LuaException($"{type.Name} takes only one of {string.Join(", ", rivals)}");
        }
    }

    private static byte[] Bytes(Action<CodedOutputStream> write)
    {
        var bytes = new MemoryStream();
        using (var output = new CodedOutputStream(bytes, bufferSize: 256))
        {
            write(output);
        }

        return bytes.ToArray();
    }

    private static void WriteBlock(CodedOutputStream output, Field field, Action<CodedOutputStream> write)
    {
        output.WriteTag(field.Declared.Number, WireFormat.WireType.LengthDelimited);
        output.WriteBytes(ByteString.CopyFrom(Bytes(write)));
    }

    private static T As<T>(Field field, object? value) => Conversion.Cost(value, typeof(T)) is null
        ? throw new LuaException($"field '{field.Name}': {Conversion.Mismatch(value, typeof(T)).Message}")
        : (T)Conversion.To(value, typeof(T))!;

    private void WriteField(CodedOutputStream output, Field field, object? value)
    {
        if (schema.MapEntryOf(field) is { } pair)
        {
            foreach (var entry in As<LuaTable>(field, value).Entries())
            {
                WriteBlock(output, field, block =>
                {
                    WriteTagged(block, pair.Fields[0], entry.Key);
                    WriteTagged(block, pair.Fields[1], entry.Value);
                });
            }

            return;
        }

        object?[] items = field.IsRepeated ? As<LuaTable>(field, value).Items() : [value];
        if (field.IsPacked && items.Length > 0)
        {
            WriteBlock(output, field, block => Array.ForEach(items, item => WriteValue(block, field, item)));
        }
        else if (field.IsRepeated || field.HasPresence || Bytes(probe => WriteValue(probe, field, value)).Any(part => part != 0))
        {
            // A field without presence is left out when it is zero or empty, which is when all its bytes are 0.
            Array.ForEach(items, item => WriteTagged(output, field, item));
        }
    }

    private void WriteTagged(CodedOutputStream output, Field field, object? value)
    {
        output.WriteTag(field.Declared.Number, field.WireType);
        WriteValue(output, field, value);
    }

    private void WriteValue(CodedOutputStream output, Field field, object? value)
    {
        switch (field.Type)
        {
            case FieldType.Double: output.WriteDouble(As<double>(field, value)); break;
            case FieldType.Float: output.WriteFloat(As<float>(field, value)); break;
            case FieldType.Int32: output.WriteInt32(As<int>(field, value)); break;
            case FieldType.Int64: output.WriteInt64(As<long>(field, value)); break;
            case FieldType.Uint32: output.WriteUInt32(As<uint>(field, value)); break;
            case FieldType.Uint64: output.WriteUInt64(As<ulong>(field, value)); break;
            case FieldType.Sint32: output.WriteSInt32(As<int>(field, value)); break;
            case FieldType.Sint64: output.WriteSInt64(As<long>(field, value)); break;
            case FieldType.Fixed32: output.WriteFixed32(As<uint>(field, value)); break;
            case FieldType.Fixed64: output.WriteFixed64(As<ulong>(field, value)); break;
            case FieldType.Sfixed32: output.WriteSFixed32(As<int>(field, value)); break;
            case FieldType.Sfixed64: output.WriteSFixed64(As<long>(field, value)); break;
            case FieldType.Bool: output.WriteBool(As<bool>(field, value)); break;
            case FieldType.Enum: output.WriteEnum(value is LuaString name ? NumberOf(field, name) : As<int>(field, value)); break;
            case FieldType.Message:
                byte[] inner = Write(schema.Message(field.Declared.TypeName), As<LuaTable>(field, value));
                output.WriteBytes(ByteString.CopyFrom(inner));
                break;
            default:
                output.WriteBytes(ByteString.CopyFrom(value is LuaString text
                    ? text.Bytes
                    : throw new LuaException($"field '{field.Name}': {Conversion.Mismatch(value, typeof(string)).Message}")));
                break;
        }
    }

    private int NumberOf(Field field, LuaString name) =>
        schema.ValuesOf(field).FirstOrDefault(value => value.Name == name.ToString())?.Number
            ?? throw new LuaException($"field '{field.Name}' has no value named '{name}'");
}
