/*
 * Drives the windows around deployment by taps and drags: the strip of parts, the start and
 * star-up buttons, the hero popup, the discard choice and the question before quitting. Tests that
 * need heroes to be movable call Deploy first, and those that set off a change wait for the map to
 * reach the next stage before they read the board. Expected texts and places are compared with the
 * map and the records behind them.
 */
namespace Game.Tests;

public sealed class DeploymentTests : BoardTest
{
    private const string Buttons = "Panel/BottomBtn";
    private const string Popup = "BattleHeroInfo";

    [Fact]
    public void The_strip_pages_through_the_parts_and_its_arrow_finds_the_current_one()
    {
        using var game = TestGame.InBattle(deployed: FullGrid, level: 36);
        // The page strings below hold only for ten parts with a box at every third.
        Assert.Equal((10, 3), (game.Map.GetMapGameNodeCount(), game.Tables.GetProBoxNum()));
        // A page has four cells, so part 6 shows 5 to 8 and part 10 shows 9 and 10 with two empty
        // cells.
        foreach ((int part, string page) in new[] { (1, "1|2|3 box|4"), (6, "5|6 box|7|8"), (10, "9 box|10 boss||") })
        {
            game.WinUpTo(part);
            game.Run(0.7);
            List<PartComponent> cells = [.. game.Window("BattleMainUI").components.Cast<PartComponent>()];

            Assert.Equal($"战斗 {part}", game.TextOf("BattleMainUI", "Panel/DesText"));
            Assert.Equal(page, string.Join('|', cells.Select(Describe)));
            Transform arrow = game.Find("BattleMainUI", "Panel/ArrowTrans").Transform;
            // The cell within the page is (part - 1) % 4: parts 6 and 10 both give 1, the second
            // cell.
            Assert.Equal(cells[(part - 1) % 4].transform.Position.X, arrow.Position.X, 0.01f);
        }

        static string Describe(PartComponent cell) => cell.Find<Text>("PartText").Value
            + (cell.FindObject("BoxBg").ActiveSelf ? " box" : "") + (cell.FindObject("BossBg").ActiveSelf ? " boss" : "");
    }

    [Fact]
    public void The_fight_starts_only_with_a_hero_on_the_grid_and_brings_the_strip_back()
    {
        using var game = TestGame.InBattle(deployed: [(A, 1, 2, 2)]);
        game.Deploy();
        int room = game.Map.GetEmbattlePlayerRoleMaxCount();
        Assert.False(game.IsShown("BattleMainUI", "Panel"));

        // Taking the only hero off the grid brings the count to zero and must hide the start
        // button.
        game.Drag(game.Cell(2, 2), game.Seat(0));
        Assert.Equal($"已配置 0/{room}", game.TextOf("BattleStart", "Panel/Top/ConfigText"));
        Assert.False(game.IsShown("BattleStart", $"{Buttons}/StartBattleBtn"));

        game.Drag(game.Seat(0), game.Cell(0, 0));
        Assert.Equal($"已配置 1/{room}", game.TextOf("BattleStart", "Panel/Top/ConfigText"));
        // The tap opens the popup, so that the start of the fight has one to close.
        game.Tap(game.Cell(0, 0));
        game.TapDeployButton();

        Assert.Equal(MapStageType.MapGameStart, game.Map.Stage);
        Assert.True(game.IsShown("BattleMainUI", "Panel"));
        Assert.All(["BattleStart", "Setting", Popup], window => Assert.Null(UIManager.Instance.GetWindow(window)));
    }

    /// <summary>
    /// The hero begins with one star, so the single offer leads to two and the top offer to three.
    /// </summary>
    [Theory]
    [InlineData(BattleMapProxy.OneStarUp, "UpStarBtn", 2)]
    [InlineData(BattleMapProxy.TopStarUp, "UpStarTopBtn", 3)]
    public void A_star_up_outlasts_a_skipped_video_is_granted_once_and_holds_the_fight_back(int offer, string button, int star)
    {
        using var game = TestGame.InBattle(deployed: [A]);
        game.Deploy();
        game.OfferStarUp(offer);
        game.TapDeployButton(button);
        // A skipped video must leave the offer in place, which the second tap on the same button
        // relies on.
        game.SkipVideo();

        game.TapDeployButton(button);
        game.WatchVideo();
        // The fight is asked for while the star-up is still being granted, and must not begin
        // before the board has been updated.
        game.TapDeployButton();
        Assert.NotEqual(MapStageType.MapGameStart, game.Map.Stage);
        game.RunUntil(MapStageType.MapEmbattleUpdate);

        Assert.Equal([(A, star)], game.Heroes);
        Assert.False(game.IsShown("BattleStart", $"{Buttons}/{button}"));
        game.TapDeployButton();
        Assert.Equal(MapStageType.MapGameStart, game.Map.Stage);
    }

    [Fact]
    public void The_popup_moves_from_hero_to_hero_stays_on_the_screen_and_closes_at_a_second_tap()
    {
        using var game = TestGame.InBattle(deployed: [(A, 1, 2, 2)], bench: FullBench);
        game.Deploy();
        // The popup is never closed between the places, so each tap has to move it and fill it
        // with the next hero.
        foreach (BoardPlace place in (BoardPlace[])[game.Cell(2, 2), .. game.Map.GetSeatContainer])
        {
            game.Tap(place);
            game.Run(0.4);

            BattlePropertyVO hero = game.RecordAt(place);
            Rect panel = UISpace.ScreenBounds(game.Find<RectTransform>(Popup, "Panel/Container"));
            Assert.Equal($"{hero.Atk}", game.TextOf(Popup, "Panel/Container/Info/Atk/Value"));
            Assert.Equal($"{hero.MaxHp}", game.TextOf(Popup, "Panel/Container/Info/Hp/Value"));
            // The panel must stay within the width of the screen and must not cover the hero that
            // was tapped.
            Assert.True(panel.X >= 0 && panel.Max.X <= Screen.Width && !panel.Contains(game.Aim(place)), $"{panel}");
        }

        // The loop ended on this seat, so this is the second tap on the same hero.
        game.Tap(game.Map.GetSeatContainer[^1]);
        Assert.False(game.IsOpen(Popup));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_hero_without_room_takes_a_seat_or_is_let_go_and_counts_for_the_book(bool kept)
    {
        // Grid and bench are both full, so the first card, C, finds no room and brings up the
        // discard window.
        using var game = TestGame.InBattle(deployed: FullGrid, bench: FullBench, nextDraw: [C, A, D]);
        game.TakeCard(0);
        game.Window("BattleDiscardUI");
        List<Notification> obtained = game.Hear(Notice.ON_GET_ANIMAL);

        game.Tap(kept ? game.Aim(game.Seat(0)) : game.Aim(game.Find("BattleDiscardUI", "Panel/DisCardBtn")));
        game.RunUntil(MapStageType.MapEmbattleUpdate);

        // If C is kept, it replaces the hero on the chosen seat; otherwise the seat still holds A
        // with two stars. C is reported as obtained either way.
        Assert.Equal(kept ? (C, 1) : (A, 2), (game.Seat(0).roleId, game.Seat(0).star));
        Assert.Contains((C, 1), obtained.Select(notice => notice.Body));
        Assert.False(game.IsOpen("BattleDiscardUI"));
    }

    [Fact]
    public void The_player_may_think_better_of_quitting_or_leave_with_nothing()
    {
        using var game = TestGame.InBattle(deployed: [A]);
        game.Deploy();
        game.AskToQuit();
        game.Tap("BattleQuitUI", "Panel/QuitBg/BackGameBtn");
        // The pause gives the quit window time to go before the start button is tried for touch.
        game.Run(0.6);
        Assert.True(game.CanTouch("BattleStart", $"{Buttons}/StartBattleBtn"));

        game.AskToQuit();
        game.Tap("BattleQuitUI", "Panel/QuitBg/SureQuitBtn");
        game.RunUntilLobby();
        Assert.Equal(0, game.Gold);

        // The strip was hidden as it closed, and its object serves again.
        game.EnterBattle();
        Assert.True(game.IsShown("BattleMainUI", "Panel"));
    }
}
