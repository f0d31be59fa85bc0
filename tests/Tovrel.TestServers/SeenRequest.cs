namespace Tovrel.TestServers;

/// <summary>A request as a server received it. <paramref name="Target"/> is the path with its query.</summary>
public sealed record SeenRequest(string Method, string Target, string? ContentType, string Body);
