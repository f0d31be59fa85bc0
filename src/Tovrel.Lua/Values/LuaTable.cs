namespace Tovrel.Lua;

/// <summary>A table of a script. It is read raw: metamethods do not run.</summary>
public sealed class LuaTable : LuaReference
{
    internal LuaTable(LuaEnvironment environment, int slot, IntPtr address)
        : base(environment, slot, address)
    {
    }

    internal LuaTable? Metatable => Environment.MetatableOf(this);

    internal List<(object Key, object? Value)> Entries() => Environment.EntriesOf(this);

    /// <summary>The values in order, if the keys are exactly 1 to n; else null.</summary>
    internal static object?[]? AsSequence(List<(object Key, object? Value)> entries)
    {
        var items = new object?[entries.Count];
        foreach (var (key, value) in entries)
        {
            if (key is not long position || position < 1 || position > items.Length)
            {
                return null;
            }

            items[position - 1] = value;
        }

        return items;
    }

    internal object?[] Items() => AsSequence(Entries()) ?? throw new LuaException("expected a list, with the keys 1 to n");
}
