namespace Tovrel.Lua;

/// <summary>An error of a script, or a request of one that cannot be met.</summary>
public sealed class LuaException(string message) : Exception(message);
