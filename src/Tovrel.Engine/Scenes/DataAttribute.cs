namespace Tovrel.Engine.Scenes;

/// <summary>Marks a field or property of a component that content may set and that a copy of the object carries.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class DataAttribute : Attribute;
