namespace Tovrel.Engine.Net;

/// <summary>One field or file of a multipart form.</summary>
public sealed record MultipartSection(string Name, byte[] Data, string? FileName = null, string? ContentType = null);
