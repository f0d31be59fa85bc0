using System.Runtime.InteropServices;

namespace Tovrel.Lua;

// C# objects in Lua: a userdata that holds a number of the object table. Scripts can make no other userdata.
public sealed partial class LuaEnvironment
{
    private const int Collected = -1;

    private readonly ObjectTable objects = new();
    private readonly LuaTable objectMetatable;

    /// <summary>Each number's userdata, held weakly: one object is one Lua value, and can be a table's key.</summary>
    private readonly LuaTable objectCache;

    private LuaTable NewObjectMetatable()
    {
        running.NewTable();
        running.PushCFunction(release);
        running.SetField(-2, "__gc");
        return (LuaTable)Read(-1)!;
    }

    private LuaTable NewWeakTable()
    {
        Push(new TableLiteral { ["__mode"] = "v" });
        LuaTable table = NewTable();
        SetMetatable(table, (LuaTable)Read(-1)!);
        return table;
    }

    private void PushObject(object value)
    {
        Push(objectCache);
        if (!objects.TryFind(value, out int number))
        {
            PushNewUserData(value);
        }
        else if (running.RawGetInteger(-1, number) == LuaType.Nil)
        {
            // Lua has dropped its userdata, whose finaliser is still to come.
            running.Pop(1);
            PushNewUserData(value);
        }

        running.Remove(-2);
    }

    private void PushNewUserData(object value)
    {
        IntPtr block = running.NewIndexedUserData(sizeof(int), 0);
        int number = objects.Add(value);
        Marshal.WriteInt32(block, number);
        PushReference(objectMetatable);
        running.SetMetaTable(-2);
        running.PushCopy(-1);
        running.RawSetInteger(-3, number);
    }

    private object ReadObject(int index) => Marshal.ReadInt32(running.ToUserData(index)) is var number and not Collected
        ? objects[number]
        : throw new LuaException("The object has been collected.");

    private int Release(IntPtr state)
    {
        if (!closed)
        {
            IntPtr block = StateOf(state).ToUserData(1);
            objects.Remove(Marshal.ReadInt32(block));
            Marshal.WriteInt32(block, Collected);
        }

        return 0;
    }
}
