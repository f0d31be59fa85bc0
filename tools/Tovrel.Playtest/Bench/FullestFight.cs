using Tovrel.Playtest.Playing;
using static System.FormattableString;

namespace Tovrel.Playtest.Bench;

/// <summary>
/// A veteran's game, whose every battle opens with the most that the campaign puts on a grid: all the heroes allowed, a full
/// bench, and the largest wave with the prop box. The line-ups take turns, so that every hero's skill is seen.
/// </summary>
internal sealed class FullestFight
{
    /// <summary>Some twelve times as long as the longest of these fights, which lasts about 21 seconds.</summary>
    private const int MostFramesOfAFight = 15_000;

    /// <summary>About four times the moves that the rest of the longest of these battles takes.</summary>
    private const int MostMovesToTheLobby = 4000;

    private readonly Player player;
    private MapConfigData map = null!;
    private int level;
    private int battles;
    private int framesOfTheFight;

    private FullestFight(int seed)
    {
        Game = TestGame.Booting(new TestSetup { Seed = seed });
        player = new Player(Game, new Habits(), seed);
    }

    public TestGame Game { get; }

    /// <summary>The battles that it takes for every hero to have fought.</summary>
    public int LineUps => (Roster.Count + map.heroMax - 1) / map.heroMax;

    public bool IsOn => Game.Map.IsMapStageType(MapStageType.MapGameStart);

    /// <summary>The frames of the staged fights in which the save file was written.</summary>
    public int Saves { get; private set; }

    private static string SavedTasks => CharacterProxy.Instance.ModelData[nameof(ModelStorage.Task)];

    private static List<int> Roster => [.. HeroProxy.Instance.GetAllHeroInfo().Keys];

    /// <summary>Hands the script a game that stands before its first frame.</summary>
    /// <exception cref="HeadlessException">The game failed; it tells the seed and the last inputs.</exception>
    public static void Play(int seed, Action<FullestFight> script)
    {
        var fight = new FullestFight(seed);
        if (Verdict.Of(fight.Game, seed, () => script(fight)) is { } failure)
        {
            throw new HeadlessException(failure);
        }
    }

    /// <summary>Reaches the lobby and grants every hero, which makes the save as large as it gets.</summary>
    public void Launch()
    {
        Game.RunUntilLobby();
        level = Game.Tables.GetChapterDataCfg().Values.SelectMany(chapter => chapter.chapterRewards)
            .MaxBy(id => (MapOf(id).heroMax + WaveSize(MapOf(id)), id));
        map = MapOf(level);
        foreach (int role in Roster)
        {
            HeroProxy.Instance.GetHeroInfo(role)!.lv = (int)map.enemyLevelBlue[0];
            HeroProxy.Instance.AddCard(role, 1);
        }
    }

    /// <summary>Looks through the lobby's pages, enters the level and starts its first fight.</summary>
    public void Begin()
    {
        Game.OpenTeamTab();
        Game.Run(1);
        Game.OpenBookTab();
        Game.Run(1);
        Game.OpenLobbyTab();
        Game.AwaitCarousel();

        // A kill is saved only while a daily task still counts it.
        TaskProxy.Instance.UpdateNewTaskInfo();
        List<int> roster = Roster;
        int lineUp = battles++ % LineUps;
        Staged[] heroes = [.. Enumerable.Range(0, map.heroMax)
            .Select(place => new Staged(roster[(lineUp + place * LineUps) % roster.Count], StarAt(place)))];
        Staged[] bench = [.. roster.TakeLast(map.heroWaitMax).Select(role => new Staged(role))];
        Staged[] enemies = [.. Enumerable.Range(0, WaveSize(map))
            .Select(place => new Staged(map.enemyId[place % map.enemyId.Count], StarAt(place)))];

        // The prop box joins every third wave or so, and here the first.
        ParamConfigData rules = Game.Tables.Row<ParamConfigData>(TableNames.Param, 0);
        (int partsToABox, rules.propBox) = (rules.propBox, 1);
        Game.EnterBattle(heroes, bench, enemies: enemies, level: level);
        rules.propBox = partsToABox;
        Game.Run(1);
        Game.Deploy();
        Game.Run(1);
        Game.StartFight();
        Game.RunUntil(() => IsOn);
        framesOfTheFight = 0;
    }

    /// <summary>One frame of the fight. A fight that goes on far longer than any does fails, rather than runs on.</summary>
    public void Step()
    {
        if (++framesOfTheFight > MostFramesOfAFight)
        {
            throw Game.Failure(Invariant($"The fight has not ended after {MostFramesOfAFight} frames."));
        }

        string tasks = SavedTasks;
        Game.Step();
        Saves += ReferenceEquals(tasks, SavedTasks) ? 0 : 1;
    }

    /// <summary>The player takes over for the rest of the battle, as far as the lobby.</summary>
    public void Finish() =>
        player.PlayUntil(() => player.Look(UIConfig.Main)?.CanPress("Panel/StartBtn") == true, MostMovesToTheLobby, "the lobby");

    /// <summary>Late in a battle about one unit in three has a second star, on either side.</summary>
    private static int StarAt(int place) => place % 3 == 0 ? 2 : 1;

    private static int WaveSize(MapConfigData map) =>
        (int)Math.Min(map.enemyNum[0] + (map.roundNum - 1) * map.enemyNum[1], map.enemyNum[2]);

    private MapConfigData MapOf(int levelId) =>
        Game.Tables.Row<MapConfigData>(TableNames.Map, Game.Tables.GetChanpterRewardMapID(levelId));
}
