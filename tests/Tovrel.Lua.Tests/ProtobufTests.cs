/*
 * The Lua module `pb` is checked against Google.Protobuf: against known wire bytes, and against
 * messages that the generated classes write and read. The constructor builds a set of descriptors
 * in memory, serialises it and loads it through a script, which leaves `pb` as a global for the
 * test's later scripts. Type names in the tests, such as t.Int32 or google.protobuf.Struct, refer
 * to that set. Bytes go into scripts through Quoted and come back through EvalBytes.
 */
using Google.Protobuf;
using Google.Protobuf.Reflection;
using Google.Protobuf.WellKnownTypes;
using FieldType = Google.Protobuf.Reflection.FieldDescriptorProto.Types.Type;
using Repetition = Google.Protobuf.Reflection.FieldDescriptorProto.Types.Label;

namespace Tovrel.Lua.Tests;

public sealed class ProtobufTests : ScriptTest
{
    public ProtobufTests()
    {
        // A message for each scalar type, named for it: field 1 is "one" and field 2 the repeated "many".
        var scalars = new FileDescriptorProto { Package = "t", Syntax = "proto3" };
        // System.Enum is written out because WellKnownTypes has an Enum of its own. The values
        // include Group, Message and Enum, whose fields get no type name here, so pb.load has to
        // accept those as well.
        scalars.MessageType.AddRange(System.Enum.GetValues<FieldType>().Select(type => new DescriptorProto
        {
            Name = type.ToString(),
            Field =
            {
                new FieldDescriptorProto { Name = "one", Number = 1, Type = type },
                new FieldDescriptorProto { Name = "many", Number = 2, Type = type, Label = Repetition.Repeated },
            },
        }));
        // The two generated files add what the scalars lack: Struct has a map, a oneof and an
        // enumeration, and descriptor.proto is proto2, with required fields.
        var set = new FileDescriptorSet
        {
            File = { scalars, StructReflection.Descriptor.ToProto(), DescriptorReflection.Descriptor.ToProto() },
        };
        Run($"pb = require 'pb' pb.load({Quoted(set.ToByteArray())})");
    }

    /// <summary>
    /// The first byte is the field number shifted left by 3 plus the wire type, so field 1 gives 08
    /// for a varint, 09 for 8 bytes, 0A for a length and 0D for 4 bytes. Int32 -1 is extended to 64
    /// bits and takes ten bytes, whereas zigzag turns Sint32 -2 into 3. Zero and the empty string
    /// write nothing in proto3.
    /// </summary>
    [Theory]
    [InlineData("Int32", "-1", "08FFFFFFFFFFFFFFFFFF01")]
    [InlineData("Int32", "0", "")]
    [InlineData("Int64", "math.maxinteger", "08FFFFFFFFFFFFFFFF7F")]
    [InlineData("Uint32", "0xffffffff", "08FFFFFFFF0F")]
    [InlineData("Uint64", "0xffffffffffffffff", "08FFFFFFFFFFFFFFFFFF01")]
    [InlineData("Sint32", "-2", "0803")]
    [InlineData("Sint64", "-(1 << 34)", "08FFFFFFFF7F")]
    [InlineData("Fixed32", "1", "0D01000000")]
    [InlineData("Fixed64", "1 << 56", "090000000000000001")]
    [InlineData("Sfixed32", "-2", "0DFEFFFFFF")]
    [InlineData("Sfixed64", "-2", "09FEFFFFFFFFFFFFFF")]
    [InlineData("Float", "1.5", "0D0000C03F")]
    [InlineData("Double", "1.5", "09000000000000F83F")]
    [InlineData("Bool", "true", "0801")]
    [InlineData("String", "'晶'", "0A03E699B6")]
    [InlineData("String", "''", "")]
    [InlineData("Bytes", "'\\0\\255'", "0A0200FF")]
    public void Scalars_have_their_wire_form(string type, string value, string hex)
    {
        Assert.Equal(hex, Convert.ToHexString(EvalBytes($"pb.encode('t.{type}', {{ one = {value} }})")));
        // For the empty forms the decoder has to supply the default itself, since `one` is
        // compared with 0 or ''.
        Run($"assert(pb.decode('t.{type}', {Quoted(Convert.FromHexString(hex))}).one == {value})");
    }

    [Fact]
    public void Lists_are_packed_and_read_either_way_past_unknown_fields()
    {
        // 12 is field 2 with a length, 03 counts the bytes, 00 is 0 and 96 01 is 150.
        Assert.Equal("1203009601", Convert.ToHexString(EvalBytes("pb.encode('t.Int32', { many = { 0, 150 } })")));
        // The input holds an unpacked 7 (10 07), then unknown field 15 with one byte 'x' (7A 01
        // 78), then the packed 0 and 150. Both forms add to the same list.
        Assert.Equal("7,0,150", Eval<string>(@"table.concat(pb.decode('t.Int32', '\x10\7\x7a\1x\x12\3\0\x96\1').many, ',')"));
    }

    [Fact]
    public void Maps_oneofs_enumerations_and_nested_messages_agree_with_generated_code()
    {
        var message = Struct.Parser.ParseJson("""{ "none": null, "zero": 0, "list": [true, "x", { "deep": 2.5 }] }""");
        // number_value is kept at 0 although that is its default, because a oneof has to tell
        // which member was set; bool_value, which was not, stays nil.
        Run($"""
            m = pb.decode("google.protobuf.Struct", {Quoted(message.ToByteArray())})
            assert(m.fields.none.null_value == "NULL_VALUE")
            assert(m.fields.zero.number_value == 0 and m.fields.zero.bool_value == nil)
            assert(m.fields.list.list_value.values[3].struct_value.fields.deep.number_value == 2.5)
            """);
        // Messages are compared and not bytes, because the order of map entries on the wire is not
        // fixed.
        Assert.Equal(message, Struct.Parser.ParseFrom(EvalBytes("pb.encode('google.protobuf.Struct', m)")));

        byte[] proto2 = DescriptorReflection.Descriptor.ToProto().ToByteArray();
        Run($"name = 'google.protobuf.FileDescriptorProto' m = pb.decode(name, {Quoted(proto2)})");
        // This message has no maps, so the bytes themselves have to match, including the order of
        // fields and which of them are present.
        Assert.Equal(proto2, EvalBytes("pb.encode(name, m)"));
    }

    /// <summary>
    /// 1 &lt;&lt; 31 is one above the largest int. In the first t.Bytes case the length claims
    /// 268435455 bytes where one follows; in the second, \123 opens group 15 a hundred thousand
    /// times and never closes it. The last case swaps the tag of each encoded field for \26, which
    /// is nested_type (field 3), to build 200 levels; the \10\0 in each is an empty name that keeps
    /// the innermost one from being left out as a default.
    /// </summary>
    [Theory]
    [InlineData("pb.load('\\255')", "malformed")]
    [InlineData("pb.encode('t.Nothing', {})", "no message is named")]
    [InlineData("pb.encode('t.Int32', { oen = 1 })", "has no field 'oen'")]
    [InlineData("pb.encode('t.Int32', { one = 1 << 31 })", "field 'one': expected int")]
    [InlineData("pb.encode('google.protobuf.Value', { bool_value = true, number_value = 1 })", "only one of")]
    [InlineData("pb.encode('google.protobuf.UninterpretedOption.NamePart', { name_part = '' })", "requires the field")]
    [InlineData("local m = {} m.nested_type = { m } pb.encode('google.protobuf.DescriptorProto', m)", "holds itself")]
    [InlineData("pb.decode('t.Bytes', '\\10\\255\\255\\255\\127x')", "malformed")]
    [InlineData("pb.decode('t.Bytes', ('\\123'):rep(100000))", "malformed")]
    [InlineData("""
        local m = ""
        for _ = 1, 200 do m = "\26" .. pb.encode("t.Bytes", { one = m .. "\10\0" }):sub(2) end
        pb.decode("google.protobuf.DescriptorProto", m)
        """, "nested too deeply")]
    public void Bad_messages_are_errors(string text, string error) => Fails(text, error);
}
