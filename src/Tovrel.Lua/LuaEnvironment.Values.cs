using System.Collections.Concurrent;
using System.Globalization;
using System.Text;

namespace Tovrel.Lua;

// Values between Lua's stack and C#. What is read is null, bool, long, double, LuaString, LuaTable, LuaFunction or a C# object.
public sealed partial class LuaEnvironment
{
    private readonly Dictionary<IntPtr, WeakReference<LuaReference>> references = [];
    private readonly ConcurrentQueue<(int Slot, IntPtr Address)> dropped = new();

    internal LuaTable NewTable()
    {
        using Scope scope = Enter();
        running.NewTable();
        return (LuaTable)Read(-1)!;
    }

    internal List<(object Key, object? Value)> EntriesOf(LuaTable table)
    {
        using Scope scope = Enter();
        List<(object, object?)> entries = [];
        Push(table);
        running.PushNil();
        while (running.Next(-2))
        {
            entries.Add((Read(-2)!, Read(-1)));
            running.Pop(1);
        }

        return entries;
    }

    internal LuaTable? MetatableOf(LuaTable table)
    {
        using Scope scope = Enter();
        Push(table);
        return running.GetMetaTable(-1) ? (LuaTable)Read(-1)! : null;
    }

    internal void SetMetatable(LuaTable table, LuaTable metatable)
    {
        using Scope scope = Enter();
        Push(table);
        Push(metatable);
        running.SetMetaTable(-2);
    }

    /// <summary>Safe from the finaliser's thread.</summary>
    internal void Drop(int slot, IntPtr address) => dropped.Enqueue((slot, address));

    private void ReleaseDropped()
    {
        using Scope scope = Enter();
        while (dropped.TryDequeue(out var entry))
        {
            running.Unref(LuaRegistry.Index, entry.Slot);
            if (references.TryGetValue(entry.Address, out var known) && !known.TryGetTarget(out _))
            {
                references.Remove(entry.Address);
            }
        }
    }

    private void Push(object? value)
    {
        Reserve();
        switch (value)
        {
            case null: running.PushNil(); break;
            case bool flag: running.PushBoolean(flag); break;
            case ulong bits: running.PushInteger(unchecked((long)bits)); break;
            case Enum named: Push(Convert.ChangeType(named, named.GetTypeCode(), CultureInfo.InvariantCulture)); break;
            case int or long or uint or short or ushort or byte or sbyte:
                running.PushInteger(Convert.ToInt64(value, CultureInfo.InvariantCulture));
                break;
            case float or double or decimal: running.PushNumber(Convert.ToDouble(value, CultureInfo.InvariantCulture)); break;
            case string or char: PushText(value.ToString()!); break;
            case byte[] bytes when value.GetType() == typeof(byte[]): running.PushBuffer(bytes); break;
            case LuaString text: running.PushBuffer(text.Bytes); break;
            case LuaReference reference: PushReference(reference); break;
            case TableLiteral table: PushTable(table); break;
            case Boxed boxed: PushObject(boxed.Value); break;
            default: PushObject(value); break;
        }
    }

    private void PushText(string text) => running.PushBuffer(Encoding.UTF8.GetBytes(text));

    private void PushReference(LuaReference reference)
    {
        if (reference.Environment != this)
        {
            throw new LuaException("The value belongs to another Lua environment.");
        }

        running.RawGetInteger(LuaRegistry.Index, reference.Slot);
        GC.KeepAlive(reference);
    }

    private void PushTable(TableLiteral table)
    {
        running.NewTable();
        foreach (var (key, value) in table.Entries)
        {
            Push(key);
            Push(value);
            running.RawSet(-3);
        }

        if (table.Metatable is { } metatable)
        {
            Push(metatable);
            running.SetMetaTable(-2);
        }
    }

    private object?[] ReadFrom(int first)
    {
        Reserve();
        int count = running.GetTop() - first + 1;
        object?[] values = count > 0 ? new object?[count] : [];
        for (int i = 0; i < count; i++)
        {
            values[i] = Read(first + i);
        }

        return values;
    }

    private object? Read(int index) => running.Type(index) switch
    {
        LuaType.Nil or LuaType.None => null,
        LuaType.Boolean => running.ToBoolean(index),
        LuaType.Number when running.IsInteger(index) => running.ToInteger(index),
        LuaType.Number => running.ToNumber(index),
        LuaType.String => new LuaString(running.ToBuffer(index, callMetamethod: false)),
        LuaType.UserData => ReadObject(index),
        _ => ReadReference(index),
    };

    /// <summary>One Lua value has one C# handle, so that a listener that was added can be removed again.</summary>
    private LuaReference ReadReference(int index)
    {
        IntPtr address = running.ToPointer(index);
        if (references.TryGetValue(address, out var known) && known.TryGetTarget(out LuaReference? reference))
        {
            return reference;
        }

        running.PushCopy(index);
        int slot = running.Ref(LuaRegistry.Index);
        reference = running.Type(index) switch
        {
            LuaType.Table => new LuaTable(this, slot, address),
            LuaType.Function => new LuaFunction(this, slot, address),
            _ => new LuaReference(this, slot, address),
        };
        references[address] = new WeakReference<LuaReference>(reference);
        return reference;
    }
}
