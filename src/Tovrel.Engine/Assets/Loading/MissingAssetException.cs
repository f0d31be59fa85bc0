namespace Tovrel.Engine.Assets;

/// <summary>The content has nothing under a key or label.</summary>
public sealed class MissingAssetException(string kind, string key) : Exception($"There is no {kind} \"{key}\".");
