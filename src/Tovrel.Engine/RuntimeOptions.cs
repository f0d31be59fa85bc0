using Tovrel.Engine.Rendering;
using Tovrel.Engine.Services;

namespace Tovrel.Engine;

/// <summary>Everything that reaches the game from outside. The same options and inputs give the same game.</summary>
public sealed record RuntimeOptions
{
    public static string ShippedContent => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>The writable folder of this player: save, preferences, downloaded content.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The baked content that came with the program.</summary>
    public string ContentFolder { get; init; } = ShippedContent;

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public int Seed { get; init; } = Random.Shared.Next();

    public AppSettings Settings { get; init; } = new();

    public OutsideServices Services { get; init; } = new();

    /// <summary>Carries every web request; none means the system's network. It stays the caller's to dispose.</summary>
    public HttpMessageHandler? HttpHandler { get; init; }

    /// <summary>Needed as soon as a text is laid out.</summary>
    public ITextMetrics? TextMetrics { get; init; }
}
