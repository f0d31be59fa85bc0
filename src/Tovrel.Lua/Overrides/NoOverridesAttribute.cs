namespace Tovrel.Lua;

/// <summary>The weaver gives the methods of this class no override slots.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct, Inherited = false)]
public sealed class NoOverridesAttribute : Attribute;
