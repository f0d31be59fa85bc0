/*
 * Plays the tutorial by touch from the first step to the last and checks what the player sees,
 * wins and is paid. FollowTo and FollowToEnd of the base class do what the hand shows, and the
 * tests disturb that path: they quit at each step, touch at random, pick other cards, lose a
 * battle or start from another save. After each disturbance the guide must still end or begin
 * again at the right place, and pay nothing a second time.
 */
namespace Game.Tests;

public sealed class WalkthroughTests : TutorialTest
{
    /// <summary>
    /// The ids of the two heroes whose level and book rewards tell whether the tutorial has paid
    /// out.
    /// </summary>
    private const int Mouse = 3;
    private const int Healer = 4;

    /// <summary>
    /// Every pair of a first and a second reel, nine in all.
    /// </summary>
    public static MatrixTheoryData<int, int> Picks => new([0, 1, 2], [0, 1, 2]);

    // What the lobby gives back after a quit between the first win and the end of its box: the step (1, 8) takes the
    // crystals, (1, 9) opens the box, (1, 10) grants the second opening and (1, 11) takes it.
    private static readonly Dictionary<(int, int), string> GivenBack = new()
    {
        [(1, 7)] = "crystals and box",
        [(1, 8)] = "crystals and box",
        [(1, 9)] = "box",
        [(1, 11)] = "second opening",
    };

    [Fact]
    public void The_hand_alone_leads_through_every_step_and_each_sits_on_its_target()
    {
        Start();

        // FollowToEnd calls this as each step appears and before it follows the hand, so Position
        // and the fingertip belong to the step under test.
        List<(int Guide, int Step)> shown = FollowToEnd(() =>
        {
            GuideConfigData step = Guide.GetGuideInfo(Guide.GuideId, Guide.GuideIdx)!;
            Game.Run(1);
            Rect target = BoundsOf(step.strUIName, step.strBtnName1!);
            Rect bubble = BoundsOf("GuideMain", "Panel/Des/Image");
            Assert.True(target.Contains(Player.Fingertip!.Value), $"The hand is off the target of {Position}");
            Assert.True(Screen.Bounds.Contains(bubble.Min) && Screen.Bounds.Contains(bubble.Max), $"{Position} is cut off");
            Assert.False(bubble.Contains(Player.Fingertip.Value), $"The bubble of {Position} is under the fingertip");
            Assert.Equal(step.strDescribe!.Replace(@"\n", "\n"), Game.TextOf("GuideMain", "Panel/Des/Image/Label"));
            Assert.True(GuidanceManager.Instance.HasGuidanceRunning);
            // Type 0 steps block nothing, so only type 1 is held to have a hole around its target.
            if (step.type == 1)
            {
                // A target may pulse.
                Rect hole = BoundsOf("GuideMain", "Panel/Rim");
                Assert.True(Vector2.Distance(hole.Min, target.Min) < 15, $"The hole of {Position} is off its target");
                Assert.True(Vector2.Distance(hole.Max, target.Max) < 15, $"The hole of {Position} is off its target");
            }
        });

        // Distinct is needed because a step can be shown more than once: the hand comes back to
        // (1, 2) after (1, 6). Sorted, the steps must be exactly the rows of guides 1 to 5.
        Assert.Equal(
            Enumerable.Range(1, 5).SelectMany(guide => Guide.GetGuideInfo(guide)!.Keys.Select(step => (guide, step))),
            shown.Distinct().Order());
        Assert.Equal(2, HeroProxy.Instance.GetRoleLv(Healer));
        Assert.True(PictorialBookProxy.Instance.IsReceive3StarReward(Mouse, 1));
        Assert.True(PictorialBookProxy.Instance.IsReceive3StarReward(Mouse, 2));
        // One past the last guide, which is how the save records that the tutorial is over.
        Assert.Equal(6, Game.Saved<GuideSaveData>(ModelStorage.guide).guideId);
        Assert.False(GuidanceManager.Instance.HasGuidanceRunning);
    }

    [Fact]
    public void Quitting_at_any_step_still_leads_to_the_end_and_pays_nothing_twice()
    {
        // The result's gold, the two boxes, the level-up, the gift and the two book rewards.
        (int, int)[] paying = [(1, 8), (1, 9), (1, 11), (2, 4), (3, 2), (4, 2), (4, 3)];
        Start();
        // Grows by one entry for each step shown, as steps does, so saves[i] is the save file at
        // the moment when steps[i] appeared.
        List<byte[]> saves = [];
        List<(int Guide, int Step)> steps = FollowToEnd(() => saves.Add(Game.SaveBytes));

        HashSet<string> playedOn = [];
        foreach ((int i, (int guide, _)) in steps.Index())
        {
            // The file is swapped while no game is running, so the relaunch loads the state of
            // that step.
            Game.Quit();
            File.WriteAllBytes(Game.SavePath, saves[i]);
            Game.Relaunch();
            // A step without an entry must give back nothing. That includes (1, 10), where the box
            // is already open and the second opening not yet granted.
            Assert.Equal(GivenBack.GetValueOrDefault(steps[i], "nothing"), Game.TakeWhatIsGivenBack());
            Player.AwaitHand(Guide.IsGuideEnd);

            // A guide starts again, unless the first battle, or the last thing that it pays for, lies behind.
            bool isServed = steps[i] is (1, > 6)
                || steps.Take(i).Any(step => step.Guide == guide && step is (2, 4) or (3, 2) or (4, 3));
            // A quit at (1, 5) comes back at (1, 1), but one at (1, 7) at (2, 1). A quit at (2, 4)
            // itself comes back at (2, 1), as Take(i) leaves out the step that was only shown and
            // not yet followed.
            Assert.Equal((isServed ? guide + 1 : guide, 1), Position);

            // Launches at the same step with the same things paid go the same way from there.
            (int, int)[] paid = [.. steps.Take(i).Intersect(paying)];
            // The recorded run pays in one fixed order, so the number of paid steps tells which
            // ones they are. Together with the position it names the case, and Add returns false
            // for a case already played to its end.
            if (playedOn.Add($"{Position} {paid.Length}"))
            {
                Assert.Empty(FollowToEnd().Intersect(paid));
                Assert.Equal(2, HeroProxy.Instance.GetRoleLv(Healer));
                Assert.Equal(1, WelfareProxy.Instance.State._newWelfare);
                Assert.True(PictorialBookProxy.Instance.IsReceive3StarReward(Mouse, 2));
            }
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Tapping_dragging_and_scrolling_at_random_never_loses_the_hand(int seed)
    {
        Start(seed);
        // The same seed drives the game and the gestures, so each case can be repeated.
        var random = new Random(seed);
        Vector2 Anywhere() => new Vector2(random.NextSingle(), random.NextSingle()) * Screen.Size;

        // Also between the steps, and with a start on the target, the one place that a strong step leaves open.
        for (int round = 0; !Guide.IsGuideEnd(); round++)
        {
            // Bounds the loop, so that a lost hand fails the test with its position instead of
            // hanging it.
            Assert.True(round < 300, $"Stuck at {Position}");
            for (int i = 0; i < 40 && !Guide.IsGuideEnd(); i++)
            {
                Game.Tap(Anywhere());
                // Scrolls and drags five times in a round, at i = 0, 8, 16, 24 and 32. The end is
                // asked for again because the tap just made may have brought it.
                if (i % 8 == 0 && !Guide.IsGuideEnd())
                {
                    Game.Scroll(Player.Fingertip ?? Anywhere(), random.Next(-9, 9));
                    Game.Drag(Player.Fingertip ?? Anywhere(), Anywhere(), seconds: 0.05);
                }
            }

            // Random touches need not hit the target, so each round ends with one gesture that the
            // hand asks for, if it is shown.
            if (Player.Fingertip is not null)
            {
                Player.Follow();
            }
        }

        Assert.Equal(2, HeroProxy.Instance.GetRoleLv(Healer));
        Assert.Equal(MapIds.DragLesson, BattleMapProxy.Instance.GetMapCfgID());
    }

    [Theory]
    [MemberData(nameof(Picks))]
    public void The_guided_fights_are_won_with_any_cards_and_without_the_box(int reel, int secondReel)
    {
        // Gives each pair a seed of its own from 0 to 8, for example 7 for reels 2 and 1.
        Start(seed: 3 * reel + secondReel);
        List<Notification> flow = Game.Hear(BattleLogicCommand.NAME);
        FollowTo(1, 2);
        Game.TakeCard(reel);
        FollowTo(1, 6);
        // The hand returns to the card step for another fight, which is where the second pick is
        // made.
        FollowTo(1, 2);
        Game.TakeCard(secondReel);
        FollowTo(1, 7);
        Assert.Equal([true, true, true], Verdicts());
        Assert.Equal([(Mouse, 2), (Mouse, 3)], BattleMapProxy.Instance.HeroPlaces
            .Where(place => place.roleId == Mouse).Select(place => (place.roleId, place.star)).Order());

        // The next battle does not depend on these cards, so it is fought once for each of its own.
        if (reel != secondReel)
        {
            return;
        }

        // As a save from before boxes were kept, which lost the box of the first win.
        Game.Quit();
        Game.WriteSave(Game.SaveOnDisk.Where(record => record.Key != nameof(ModelStorage.Box))
            .ToDictionary(record => Enum.Parse<ModelStorage>(record.Key), record => (object)record.Value));
        Game.Launch();
        Game.RunUntilLobby();
        // Verdicts reads this variable and not the list it first held, so from here on it counts
        // the fights of the new launch alone: two, not five.
        flow = Game.Hear(BattleLogicCommand.NAME);
        FollowTo(5, 2);
        Game.TakeCard(reel);
        FollowToEnd();
        // The last step can be over before the fight is decided, so the game runs on until the
        // second verdict.
        Game.RunUntil(() => Verdicts().Count == 2, seconds: 90);

        Assert.Equal([true, true], Verdicts());

        List<object?> Verdicts() => [.. flow.Where(step => step.Type == BattleLogicCommand.MapGameEnd).Select(step => step.Body)];
    }

    [Fact]
    public void The_gold_for_the_level_up_is_handed_out_once_however_often_the_player_comes_back()
    {
        Start();
        FollowTo(1, 7);
        Game.Relaunch();
        Assert.Equal("crystals and box", Game.TakeWhatIsGivenBack());
        FollowTo(2, 3);
        // Taken after everything from the first guide has been collected, so a second payment on
        // the way back to (2, 3) would show as a higher sum.
        int gold = Game.Gold;

        Game.Relaunch();
        FollowTo(2, 3);
        Assert.Equal(gold, Game.Gold);

        // Read before the level-up on the way to (3, 1), whose cost must be the whole difference
        // in gold.
        int price = HeroProxy.Instance.GetUpLevelGold(Healer);
        FollowTo(3, 1);
        Assert.Equal(gold - price, Game.Gold);
    }

    [Fact]
    public void Afterwards_its_levels_replay_with_free_dragging_and_the_same_draws_and_top_offer()
    {
        Start();
        FollowToEnd();
        Game.Relaunch();

        foreach (int level in (int[])[1, 2])
        {
            Game.EnterBattle(level: level);
            for (int part = 1; part <= 2; part++)
            {
                Game.RunUntil(MapStageType.MapReady);
                // The draw must still be the one that the table sets for this level and part,
                // although the guide is over.
                Assert.Equal(Game.Tables.GetEmbattleGuideHero(level)![part], Game.Drawn);
                Game.FinishDraw();
                Game.RunUntil(MapStageType.MapEmbattleUpdate);
                Game.Drag(Game.Map.HeroPlaces.First(), Game.Cell(part, 5));
                Assert.True(Game.Cell(part, 5).IsOccupied);
                Assert.False(Game.IsOpen("GuideMain"));
                // Winning the first part leads to the second; there the level is left without a
                // fight.
                if (part == 1)
                {
                    Game.DecideFight(won: true);
                }
            }

            // The video offer is asked for in level 1 only.
            Assert.True(level == 2 || Game.IsShown("BattleStart", "Panel/BottomBtn/UpStarTopBtn/VideoBg"));
            Game.LeaveBattle();
        }
    }

    [Fact]
    public void A_guided_battle_that_is_lost_after_all_starts_its_guide_again()
    {
        Start();
        // FollowTo stops when the step is shown, so Follow makes its gesture before the fight is
        // decided.
        FollowTo(1, 3);
        Player.Follow();
        Game.DecideFight(won: false);
        Game.LeaveBattle();

        Assert.Equal((1, 1), FollowToEnd()[0]);
    }

    [Fact]
    public void Switched_off_it_shows_no_step_blocks_nothing_and_pays_nothing()
    {
        // Start would switch the guide on, so this test makes its own game and leaves the one of
        // the base class null, which Dispose allows.
        using var game = TestGame.InLobby(new() { OpenGuide = false });
        // Asked at every step of the game, so even a window that opens for a moment fails the
        // test.
        game.Stepped += () => Assert.Null(UIManager.Instance.GetWindow("GuideMain"));
        game.Run(2);
        Assert.Equal(0, game.Gold);

        game.Tap("Main", "Panel/StartBtn");
        game.TakeCard();
        game.RunUntil(MapStageType.MapEmbattleUpdate);
        game.Drag(game.Map.HeroPlaces.First(), game.Cell(1, 5));

        Assert.True(game.Cell(1, 5).IsOccupied);
        Assert.DoesNotContain(nameof(ModelStorage.guide), game.SaveOnDisk);
    }

    [Fact]
    public void A_player_who_is_past_its_levels_is_spared_the_tutorial()
    {
        // The tutorial's battles are levels 1 and 2 of chapter 1, and this save already stands at
        // level 3.
        Start(save: TestSetup.At(chapter: 1, level: 3).Save);

        Assert.Empty(FollowToEnd());
        Assert.Equal(0, Game.Gold);
    }

    /// <summary>
    /// Gives screen coordinates through the lens of the window's own canvas, so bounds from
    /// different windows can be compared with each other and with the fingertip.
    /// </summary>
    private Rect BoundsOf(string window, string path) =>
        UISpace.ScreenBounds(Game.Find<RectTransform>(window, path), Game.Window(window).Canvas!.Lens);
}
