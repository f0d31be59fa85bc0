namespace Tovrel.Lua;

/// <summary>A table, function or coroutine that C# holds. Lua keeps it until this handle has been collected.</summary>
public class LuaReference
{
    private readonly IntPtr address;

    internal LuaReference(LuaEnvironment environment, int slot, IntPtr address) =>
        (Environment, Slot, this.address) = (environment, slot, address);

    ~LuaReference() => Environment.Drop(Slot, address);

    internal LuaEnvironment Environment { get; }

    /// <summary>Its place in Lua's registry.</summary>
    internal int Slot { get; }
}
