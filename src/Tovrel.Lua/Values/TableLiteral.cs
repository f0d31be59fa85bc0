namespace Tovrel.Lua;

/// <summary>A table put together in C#, which reaches Lua as a new plain table.</summary>
public sealed class TableLiteral
{
    internal TableLiteral()
    {
    }

    /// <summary>The keys are strings, integers or booleans: Lua would raise an error for nil or NaN.</summary>
    internal List<(object Key, object? Value)> Entries { get; } = [];

    internal LuaTable? Metatable { get; init; }

    internal object? this[object key]
    {
        set => Entries.Add((key, value));
    }

    internal static TableLiteral Sequence(IEnumerable<object?> items, LuaTable? metatable = null)
    {
        var table = new TableLiteral { Metatable = metatable };
        foreach (object? item in items)
        {
            table[table.Entries.Count + 1] = item;
        }

        return table;
    }

    internal static TableLiteral Module(params (string Name, HostFunction Function)[] functions)
    {
        var table = new TableLiteral();
        foreach (var (name, function) in functions)
        {
            table[name] = function;
        }

        return table;
    }
}
