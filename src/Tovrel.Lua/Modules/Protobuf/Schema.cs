/*
 * Indexes the messages and enumerations of protobuf descriptor sets by full name, and works out
 * from each declaration how a field travels on the wire. Load parses a set and passes each file to
 * Add, which walks nested types and fills the two dictionaries. Message, ValuesOf and MapEntryOf
 * look type names up only when asked, so a field may name a type that a later Load brings.
 */
using Google.Protobuf;
using Google.Protobuf.Reflection;
using FieldType = Google.Protobuf.Reflection.FieldDescriptorProto.Types.Type;
using Label = Google.Protobuf.Reflection.FieldDescriptorProto.Types.Label;

namespace Tovrel.Lua;

internal sealed record MessageType(string Name, bool IsMapEntry, Field[] Fields);

internal sealed record Field(FieldDescriptorProto Declared, bool IsProto3)
{
    public string Name => Declared.Name;

    public FieldType Type => Declared.Type;

    public bool IsRepeated => Declared.Label == Label.Repeated;

    public bool IsRequired => Declared.Label == Label.Required;

    /// <summary>
    /// Index 0 is a real oneof, so only the presence flag can tell it from a field that is in none.
    /// </summary>
    public int? Oneof => Declared.HasOneofIndex ? Declared.OneofIndex : null;

    /// <summary>Whether an absent value is told apart from zero.</summary>
    public bool HasPresence => !IsProto3 || Oneof is not null || Type == FieldType.Message;

    /// <summary>
    /// Repetition is tested first, so a group that is not repeated gives false here, while a
    /// repeated one throws through WireType.
    /// </summary>
    public bool CanBePacked => IsRepeated && WireType != WireFormat.WireType.LengthDelimited;

    /// <summary>
    /// An explicit option wins, even when it says false; without one, proto3 packs and anything
    /// else does not.
    /// </summary>
    public bool IsPacked => CanBePacked && (Declared.Options is { HasPacked: true } ? Declared.Options.Packed : IsProto3);

    /// <summary>
    /// The last arm takes the integers, booleans and enumerations that have no fixed width.
    /// </summary>
    public WireFormat.WireType WireType => Type switch
    {
        FieldType.Double or FieldType.Fixed64 or FieldType.Sfixed64 => WireFormat.WireType.Fixed64,
        FieldType.Float or FieldType.Fixed32 or FieldType.Sfixed32 => WireFormat.WireType.Fixed32,
        FieldType.String or FieldType.Bytes or FieldType.Message => WireFormat.WireType.LengthDelimited,
        FieldType.Group => throw new LuaException($"{Name} is a group, which is not supported"),
        _ => WireFormat.WireType.Varint,
    };

    /// <summary>
    /// Oneof indexes count within one message, so both fields must come from the same message for
    /// the answer to mean anything.
    /// </summary>
    public bool IsRivalOf(Field other) => other != this && Oneof is not null && other.Oneof == Oneof;
}

/// <summary>The messages and enumerations of the descriptor sets loaded so far, by full name.</summary>
internal sealed class Schema
{
    public const int MaxDepth = 100;

    private readonly Dictionary<string, MessageType> messages = [];
    private readonly Dictionary<string, EnumDescriptorProto> enums = [];

    public bool Load(byte[] descriptorSet)
    {
        // Parsing finishes before the first Add, so malformed bytes throw without changing either
        // dictionary.
        foreach (FileDescriptorProto file in FileDescriptorSet.Parser.ParseFrom(descriptorSet).File)
        {
            Add(file.Package is "" ? "" : file.Package + ".", file.MessageType, file.EnumType, file.Syntax == "proto3");
        }

        return true;
    }

    /// <summary>
    /// Type names inside descriptors may begin with a dot, which the keys lack: ".pkg.Item" is
    /// found as "pkg.Item".
    /// </summary>
    public MessageType Message(string name) =>
        messages.GetValueOrDefault(name.TrimStart('.')) ?? throw new LuaException($"no message is named '{name}'");

    public IList<EnumValueDescriptorProto> ValuesOf(Field field) =>
        enums.GetValueOrDefault(field.Declared.TypeName.TrimStart('.'))?.Value
            ?? throw new LuaException($"no enumeration is named '{field.Declared.TypeName}'");

    /// <summary>The key and value pair of a map field; null for any other field.</summary>
    public MessageType? MapEntryOf(Field field) =>
        field is { IsRepeated: true, Type: FieldType.Message } && Message(field.Declared.TypeName) is { IsMapEntry: true } entry
            ? entry
            : null;

    private void Add(
        string scope, IList<DescriptorProto> declaredMessages, IList<EnumDescriptorProto> declaredEnums, bool isProto3)
    {
        foreach (EnumDescriptorProto declared in declaredEnums)
        {
            // A name that is loaded again replaces the earlier declaration instead of failing.
            enums[scope + declared.Name] = declared;
        }

        foreach (DescriptorProto declared in declaredMessages)
        {
            string name = scope + declared.Name;
            // Sorting by number puts a map entry's key, number 1, before its value, number 2,
            // whatever order they were declared in.
            Field[] fields = [.. declared.Field.OrderBy(field => field.Number).Select(field => new Field(field, isProto3))];
            messages[name] = new MessageType(name, declared.Options is { MapEntry: true } && fields.Length == 2, fields);
            // The outer name becomes the scope of what is nested in it: Inner inside "pkg.Outer"
            // is stored as "pkg.Outer.Inner".
            Add(name + ".", declared.NestedType, declared.EnumType, isProto3);
        }
    }
}
