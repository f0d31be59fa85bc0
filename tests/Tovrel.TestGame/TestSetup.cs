using Tovrel.Engine.Assets;
using Tovrel.Engine.Services;

namespace Game.Tests;

/// <summary>What a <see cref="TestGame"/> starts from. By default: a new player, offline, with the tutorial off.</summary>
public sealed record TestSetup
{
    public const string SaveKey = "0123456789abcdef";

    public int Seed { get; init; } = 1;

    public HandClock Clock { get; init; } = new();

    /// <summary>The login reward that greets a player stays open; by default it is closed on reaching the lobby.</summary>
    public bool KeepLoginReward { get; init; }

    /// <summary>Holds over the value in <see cref="Settings"/>.</summary>
    public bool OpenGuide { get; init; }

    public AppSettings Settings { get; init; } = new() { SaveKey = SaveKey };

    /// <summary>The save that the first launch finds. A string is stored as it is, anything else as its JSON.</summary>
    public Dictionary<ModelStorage, object> Save { get; init; } = [];

    /// <summary>The save is written as a release before digests wrote it, so that nothing proves it and its records tell.</summary>
    public bool SaveWithoutDigest { get; init; }

    /// <summary>Changes the engine's options at each launch: the network, the outside services, the content folder.</summary>
    public Func<RuntimeOptions, RuntimeOptions>? Configure { get; init; }

    /// <summary>
    /// Runs at each launch before the boot scene is loaded: the place to put in assets with Catalogue.Supplied.
    /// </summary>
    public Action? Supply { get; init; }

    /// <summary>A player who has come as far as that level.</summary>
    public static TestSetup At(int chapter, int level = 1, int gold = 0) => new()
    {
        Save =
        {
            [ModelStorage.Currency] = new CurrencyData { gold = gold },
            [ModelStorage.Level] = new LevelData { cacheChapterId = chapter, cacheChapterIdx = level, cachePartIdx = 1 },
        },
    };

    /// <summary>For <see cref="Supply"/>: the advertising service finds no video.</summary>
    public static void BreakVideos() => Catalogue.Supplied.AddXml($"{InterludeAdvertising.TemplateKey}.xml", "<Object/>");
}
