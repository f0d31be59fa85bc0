namespace Tovrel.Engine.Assets;

/// <summary>A stretch of a file on disk.</summary>
public readonly record struct FileSpan(string Path, long Start, long Length);
