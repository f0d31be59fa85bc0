namespace Tovrel.Engine.Assets;

/// <summary>How downloaded content came into the cache.</summary>
/// <param name="Edition">The name under which it was offered.</param>
/// <param name="Replaces">The digest of the built-in content of the program that fetched it.</param>
public sealed record DownloadOrigin(string Edition, string Replaces);
