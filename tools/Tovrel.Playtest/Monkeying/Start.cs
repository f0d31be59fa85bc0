namespace Tovrel.Playtest.Monkeying;

/// <summary>A save for the monkey to start from. Seeds take these in turn.</summary>
/// <param name="Chapter">0 for a new player; past the last for one who has won everything.</param>
/// <param name="Cards">Of each hero owned.</param>
internal sealed record Start(string Name, bool OpenGuide, int Chapter = 0, int Level = 1, int Gold = 0, int Cards = 0)
{
    /// <summary>A guide that the tables do not have, which is how a save tells that the tutorial is over.</summary>
    private const int PastTheGuides = 99;

    private static readonly Start[] All =
    [
        new("a new player, with the tutorial", OpenGuide: true),
        new("a new player, without the tutorial", OpenGuide: false),
        new("a poor and outnumbered player", OpenGuide: true, Chapter: 5, Level: 3, Gold: 40) { Room = (1, 5) },
        new("a rich player at the last level", OpenGuide: false, Chapter: 6, Level: 6, Gold: 5_000_000, Cards: 20_000),
        new("a player in chapter 4", OpenGuide: false, Chapter: 4, Level: 6, Gold: 30_000, Cards: 150),
        new("a new player, with the tutorial", OpenGuide: true),
        new("a player who has won everything", OpenGuide: true, Chapter: 7, Gold: 100_000, Cards: 400),
        new("a player short of room", OpenGuide: false, Chapter: 3, Level: 6, Gold: 1_000_000, Cards: 5000) { Room = (4, 2) },
    ];

    /// <summary>Less room on the grid and the bench than the tables give, so that defeats and discards are common.</summary>
    public (int Grid, int Bench)? Room { get; init; }

    public static Start For(int seed) => All[(uint)(seed - 1) % All.Length];

    /// <summary>The game before its first frame, with this save on its disk.</summary>
    public TestGame Launch(int seed)
    {
        var setup = new TestSetup { Seed = seed, OpenGuide = OpenGuide, KeepLoginReward = true };
        if (Chapter == 0)
        {
            return TestGame.Booting(setup);
        }

        setup.Save[ModelStorage.Level] = new LevelData { cacheChapterId = Chapter, cacheChapterIdx = Level, cachePartIdx = 1 };
        setup.Save[ModelStorage.Currency] = new CurrencyData { gold = Gold };
        setup.Save[ModelStorage.guide] = new GuideSaveData { guideId = PastTheGuides };
        TestGame game = TestGame.InLobby(setup);
        RaiseHeroes(game);
        game.Launch();
        game.Stepped += LimitRoom;
        return game;
    }

    /// <summary>Each launch reads the tables afresh, and passes through the lobby before any battle.</summary>
    private void LimitRoom()
    {
        if (Room is { } room && UIManager.Existing?.GetWindow(UIConfig.Main.name) is not null)
        {
            DataTableProxy tables = DataTableProxy.Instance;

            // The first chapter's levels start with heroes of their own, which need their room.
            foreach (int level in tables.GetChapterDataCfg().Values.Skip(1).SelectMany(chapter => chapter.chapterRewards))
            {
                MapConfigData map = tables.Row<MapConfigData>(TableNames.Map, tables.GetChanpterRewardMapID(level));
                (map.heroMax, map.heroWaitMax) = room;
            }
        }
    }

    /// <summary>
    /// Spends about half the gold on levels, evenly, and leaves the rest to the monkey. Each level is one turn, so no more turns
    /// are taken than the heroes have levels to climb.
    /// </summary>
    private void RaiseHeroes(TestGame game)
    {
        HeroProxy heroes = HeroProxy.Instance;
        DataTableProxy tables = game.Tables;
        List<int> owned = [.. heroes.HaveHero];
        owned.ForEach(role => heroes.AddCard(role, Cards));
        IEnumerable<int> pupils = owned.Where(role => heroes.CanUpLevel(role, ignoreGold: false));
        game.RepeatWhile(
            () => CurrencyProxy.Instance.CacheGold > Gold / 2 && pupils.Any(),
            () => heroes.UpLevel(pupils.MinBy(heroes.GetRoleLv)),
            most: owned.Sum(role => tables.GetUpgradeMaxLv(tables.GetRoleQuality(role)) - heroes.GetRoleLv(role)),
            "gold to spend on a hero who can go up a level");
    }
}
