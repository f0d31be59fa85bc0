using System.IO.Compression;

namespace Tovrel.Engine.Net;

/// <summary>A bundle fetched by its address, outside the catalogue. The version is the caller's label for it.</summary>
public sealed record DownloadedBundle(IReadOnlyList<ZipArchiveEntry> Files, string? Version);
