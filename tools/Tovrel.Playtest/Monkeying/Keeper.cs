using System.Security.Cryptography;
using System.Text.Json;
using Tovrel.Engine.Notifications;
using static System.FormattableString;

namespace Tovrel.Playtest.Monkeying;

/// <summary>Watches every frame of a game, and throws as soon as something is broken.</summary>
internal sealed class Keeper
{
    private readonly TestGame game;

    /// <summary>What the player had on quitting, until the next launch has shown that it is still there.</summary>
    private Belongings? belongingsAtQuit;

    public Keeper(TestGame game)
    {
        this.game = game;
        game.Stepped += OnFrame;
    }

    public int Frames { get; private set; }

    public SortedSet<string> WindowsSeen { get; } = new(StringComparer.Ordinal);

    /// <summary>Null until a launch has read the save.</summary>
    private static int? Gold => (Facade.Instance.RetrieveProxy(CurrencyProxy.NAME) as CurrencyProxy)?.CacheGold;

    /// <summary>The file must decrypt and hold the gold. An unsound record shows as an error at the next launch.</summary>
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

    /// <summary>
    /// Call just before the game is quit. What the player has is counted as the game stops, since the quit still pays for what
    /// came in at the last moment: a video watched to its end in the frame before.
    /// </summary>
    public void CountBelongingsAtQuit() =>
        GameEntry.Current?.Stopping += () => belongingsAtQuit = Gold is null ? belongingsAtQuit : Belongings.Count();

    /// <summary>At the first frame of the launch that has read the save, before the lobby gives back what was owed.</summary>
    private void CheckBelongings()
    {
        if (belongingsAtQuit is { } quit && Gold is not null)
        {
            belongingsAtQuit = null;
            if (Belongings.Count().LostSince(quit) is [_, ..] lost)
            {
                throw game.Failure($"The player came back to less than they quit with: {string.Join("; ", lost)}.");
            }
        }
    }

    /// <summary>At deployment, with nothing in hand, each hero stands on its own place and there is no other.</summary>
    private void CheckBoard()
    {
        BattleMapProxy map = game.Map;
        if (!map.IsMapStageType(MapStageType.MapEmbattleUpdate) || map.m_PickUpInfo.IsHolding
            || map.HeroPlaces.Any(place => place.roleNpc is null))
        {
            return;
        }

        if (map.HeroPlaces.FirstOrDefault(place => !StandsOn(place)) is { } wrong)
        {
            throw game.Failure(Invariant($"Hero {wrong.roleId} is dead, of another kind, or away from its place."));
        }

        (int units, int deployed) = (map.Units.Count(IsHero), map.GetEmbattlePlayerRoleContainer.Count);
        if (units != game.Heroes.Count || deployed > map.GetEmbattlePlayerRoleMaxCount())
        {
            throw game.Failure(Invariant($"{units} units stand for {game.Heroes.Count} heroes, {deployed} deployed."));
        }

        bool StandsOn(BoardPlace place) => game.RecordAt(place) is { IsDeath: false } record
            && (record.roleId, record.myStar) == (place.roleId, place.star)
            && Vector3.Distance(place.roleNpc!.Position, place.roleNpcPos) < 0.1f;

        static bool IsHero(Entity unit) => BattleProxy.Instance.GetPropertyToDic(unit.GUID)?.npcType == NpcType.PlayerNpc;
    }

    private void OnFrame()
    {
        Frames++;
        game.FailOnErrors();
        if (Gold < 0)
        {
            throw game.Failure(Invariant($"The gold is negative: {Gold}."));
        }

        CheckBelongings();
        if (UIManager.Existing?.GetWindow(UIConfig.BattleStart.name) is { IsOpen: true })
        {
            CheckBoard();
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
