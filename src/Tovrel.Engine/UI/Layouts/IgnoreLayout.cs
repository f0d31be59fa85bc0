namespace Tovrel.Engine.UI;

/// <summary>Keeps its object out of its parent's layout group.</summary>
public sealed class IgnoreLayout : Component;
