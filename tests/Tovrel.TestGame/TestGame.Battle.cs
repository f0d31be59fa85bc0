using Tovrel.Engine.Rendering;

namespace Game.Tests;

// Staging a battle, and the steps through one for a test that is not about its windows.
public sealed partial class TestGame
{
    /// <summary>The first level that the tutorial has no hand in.</summary>
    public const int PlainLevel = 3;

    public BattleMapProxy Map => BattleMapProxy.Instance;

    /// <summary>The heroes of the grid, then those of the bench.</summary>
    public List<(int Role, int Star)> Heroes => [.. Map.HeroPlaces.Select(place => (place.roleId, place.star))];

    /// <summary>A new player at the first draw of a level; see <see cref="EnterBattle"/>.</summary>
    public static TestGame InBattle(
        Staged[]? deployed = null, Staged[]? bench = null, int[]? nextDraw = null, Staged[]? enemies = null,
        int level = PlainLevel, TestSetup? setup = null)
    {
        TestGame game = InLobby(setup);
        game.EnterBattle(deployed, bench, nextDraw, enemies, level);
        return game;
    }

    /// <summary>
    /// Goes from the lobby to the first draw of a level, unlocked or not. What is given replaces that level's starting heroes,
    /// first draw and first wave until the game quits. Units without a cell fill their side's front column from row 0.
    /// </summary>
    public void EnterBattle(
        Staged[]? deployed = null, Staged[]? bench = null, int[]? nextDraw = null, Staged[]? enemies = null,
        int level = PlainLevel)
    {
        Stage(level, deployed, nextDraw, enemies);
        (int chapter, ChapterConfigData row) =
            Tables.GetChapterDataCfg().First(pair => pair.Value.chapterRewards.Contains(level));
        Send(BattleLogicCommand.NAME, (chapter, row.chapterRewards.IndexOf(level) + 1), BattleLogicCommand.EnterBattleMap);
        RunUntil(() => Map.m_SeatDistance != BattleMapProxy.Unmeasured);
        foreach ((int seat, Staged hero) in (bench ?? []).Index())
        {
            Map.SeatCellRoleInsert(seat, hero.Role, hero.Star, unit: null);
        }

        RunUntil(MapStageType.MapReady);
    }

    /// <summary>Runs until the map is in that stage and no window is still on its way.</summary>
    public void RunUntil(MapStageType stage, double seconds = 30) => RunUntil(
        () => Map.IsMapStageType(stage) && !UIManager.Instance.Windows.Any(window => window.IsLoading),
        seconds, $"the stage {stage}");

    /// <summary>Hands these heroes to the board in place of the draw's, without waiting for them to land.</summary>
    public void HandOver(params Staged[] heroes)
    {
        UIManager.Instance.CloseWindow(UIConfig.Lottery);
        foreach (Staged hero in heroes)
        {
            Map.PlayerRoleGetNew(hero.Role, hero.Star);
        }
    }

    /// <summary>From the draw to deployment, with these new heroes or with none.</summary>
    public void Deploy(params Staged[] drawn)
    {
        HandOver(drawn);
        if (drawn.Length == 0)
        {
            Map.OnMapBack();
        }

        RunUntil(MapStageType.MapEmbattleUpdate);
    }

    /// <summary>Starts the fight, passing over the draw if that is still open.</summary>
    public void StartFight()
    {
        if (Map.IsMapStageType(MapStageType.MapReady))
        {
            Deploy();
        }

        // Not by pointer, so that a fight can also be started with every hero on the bench.
        if (UIManager.Instance.GetWindow(UIConfig.BattleStart.name) is StartBattleWindow { IsOpen: true } deployment)
        {
            deployment.OnStartBattleBtnClick();
        }
    }

    /// <summary>Starts the fight and strikes one side down until it is decided.</summary>
    public void DecideFight(bool won)
    {
        StartFight();
        RunUntil(() =>
        {
            BattleProxy.Instance.GetPropertysWithType(won ? NpcType.MonsterNpc : NpcType.PlayerNpc)
                .ForEach(loser => BattleProxy.Instance.HitDamage(loser.uid, 1e8f));
            return Map.IsMapStageType(MapStageType.MapGameEnd);
        });
    }

    public void LeaveBattle()
    {
        Send(BattleLogicCommand.NAME, null, BattleLogicCommand.ExitBattleMap);
        RunUntilLobby();
    }

    public EmbattleCell Cell(int x, int y) => Map.GetEmbattleCellFormPlace(x, y);

    public SeatCell Seat(int index) => Map.GetSeatContainer[index];

    public BattlePropertyVO RecordAt(BoardPlace place) => BattleProxy.Instance.GetPropertyToDic(place.roleNpc!.GUID)!;

    /// <summary>Where a cell or a seat is on the screen.</summary>
    public Vector2 Aim(BoardPlace place) => Camera.Main!.WorldToScreenPoint(place.roleNpcPos + Vector3.UnitY * 0.2f).AsVector2();

    public void Tap(BoardPlace place) => Tap(Aim(place));

    public void Drag(BoardPlace from, BoardPlace to) => Drag(Aim(from), Aim(to));

    /// <summary>The units as table rows numbered from 1. Those without a cell get the free ones of these columns.</summary>
    private static Dictionary<int, List<int>> Place(
        Staged[] units, IEnumerable<int> columns, int rows, Func<Staged, CellPlace, List<int>> row)
    {
        var free = new Queue<CellPlace>(columns.SelectMany(x => Enumerable.Range(0, rows).Select(y => new CellPlace(x, y)))
            .Where(cell => units.All(unit => unit.At != cell)));
        return units.Index().ToDictionary(unit => unit.Index + 1, unit => row(unit.Item, unit.Item.At ?? free.Dequeue()));
    }

    private void Stage(int level, Staged[]? deployed, int[]? nextDraw, Staged[]? enemies)
    {
        int gridId = Tables.GetMapPlayerEmbattleId(Tables.GetChanpterRewardMapID(level));
        BattleConfigData grid = Tables.Row<BattleConfigData>(TableNames.Embattle, gridId);
        (int front, int rows) = (grid.horizontalCount / 2, grid.verticalCount);
        if (deployed is not null)
        {
            grid.startPlayerNpcInfo = Place(
                deployed, Enumerable.Range(0, front).Reverse(), rows, (hero, at) => [hero.Role, hero.Star, at.X, at.Y]);
        }

        if (enemies is not null)
        {
            (grid.embattleInfo ??= [])[1] = Place(
                enemies, Enumerable.Range(front, front), rows, (enemy, at) => [enemy.Role, enemy.Star, 1, at.X, at.Y]);
        }

        if (nextDraw is not null)
        {
            (Tables.Row<BattleConfigData>(TableNames.Embattle, level).guideHero ??= [])[1] = [.. nextDraw];
        }
    }
}
