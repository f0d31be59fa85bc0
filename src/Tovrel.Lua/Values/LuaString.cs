using System.Text;
using System.Text.Unicode;

namespace Tovrel.Lua;

/// <summary>A Lua string, which is any bytes, before it is known whether text is wanted.</summary>
internal sealed class LuaString(byte[] bytes)
{
    public byte[] Bytes => bytes;

    public bool IsText => Utf8.IsValid(bytes);

    public override string ToString() => Encoding.UTF8.GetString(bytes);
}
