using System.Security.Cryptography;
using System.Text.Json;
using Tovrel.Engine.Notifications;
using static System.FormattableString;

namespace Tovrel.Playtest.Monkeying;

/// <summary>Watches every frame of a game, and throws as soon as something is broken.</summary>
internal sealed class Keeper
{
    private readonly TestGame game;

    public Keeper(TestGame game)
    {
        this.game = game;
        game.Stepped += OnFrame;
    }

    public int Frames { get; private set; }

    public SortedSet<string> WindowsSeen { get; } = new(StringComparer.Ordinal);

    /// <summary>Null until a launch has read the save.</summary>
    private static int? Gold => (Facade.Instance.RetrieveProxy(CurrencyProxy.NAME) as CurrencyProxy)?.CacheGold;

    /// <summary>
    /// The file must decrypt and hold the player's gold. A record that is unsound shows as an error at the next launch.
    /// </summary>
    public void CheckSave()
    {
        try
        {
            if (Gold is { } gold && game.Saved<CurrencyData>(ModelStorage.Currency).gold is var saved && saved != gold)
            {
                throw game.Failure(Invariant($"The save holds {saved} gold, and the game {gold}."));
            }
        }
        catch (Exception e) when (e is JsonException or CryptographicException or IOException or KeyNotFoundException)
        {
            throw game.Failure($"The save cannot be read: {e.Message}");
        }
    }

    private void OnFrame()
    {
        Frames++;
        game.FailOnErrors();
        if (Gold < 0)
        {
            throw game.Failure(Invariant($"The gold is negative: {Gold}."));
        }

        foreach (UIWindow window in UIManager.Existing?.Windows ?? [])
        {
            if (window.IsOpen)
            {
                WindowsSeen.Add(window.config.name);
            }
        }
    }
}
