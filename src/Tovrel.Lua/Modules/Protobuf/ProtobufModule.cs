using Google.Protobuf;

namespace Tovrel.Lua;

/// <summary>Protocol buffers for scripts: messages are tables, described by descriptor sets loaded at run time.</summary>
public static class ProtobufModule
{
    public static TableLiteral Open(LuaEnvironment environment)
    {
        var schema = new Schema();
        return TableLiteral.Module(
            ("load", arguments => Parse(() => schema.Load(arguments.Get<byte[]>(0)))),
            ("encode", arguments =>
                new MessageWriter(schema).Write(schema.Message(arguments.Get<string>(0)), arguments.Get<LuaTable>(1))),
            ("decode", arguments =>
                Parse(() => new MessageReader(schema).Read(schema.Message(arguments.Get<string>(0)), arguments.Get<byte[]>(1)))));
    }

    private static object Parse(Func<object> read)
    {
        try
        {
            return read();
        }
        catch (InvalidProtocolBufferException fault)
        {
            throw new LuaException($"malformed protocol buffer: {fault.Message}");
        }
    }
}
