/*
 * Tests the team window and the hero popup that opens from it, by tapping tiles and buttons and
 * reading back labels, tile ids and the proxies. Tiles are addressed by hero id within two
 * containers, one for the members and one for the heroes outside the team. The replacement tests
 * start from WithEveryHero, which fills the team, and go through SendToBattle, which leaves the
 * window waiting for the member to be replaced. Slides and layout take game time, so several
 * checks come only after a run.
 */
using System.Globalization;

namespace Game.Tests;

public sealed class TeamWindowTests
{
    private const string Members = "Panel/Bg/TeamList/Content/TopContainer";
    private const string Available = "Panel/Bg/TeamList/Content/BottomContainer";
    private const string Buttons = "Panel/Bg/ButtonGup";
    private const string Right = "Panel/Bg/Middle/Right";

    private static HeroProxy Heroes => HeroProxy.Instance;

    private static List<int> Team => TeamProxy.Instance.GetNowEquipmentHeros();

    [Fact]
    public void A_new_players_team_has_empty_places_that_ask_for_more_heroes()
    {
        using var game = TestGame.InLobby();
        game.OpenTeamTab();

        Assert.Equal($"已装备角色 : {Team.Count}/12", game.TextOf("Team", "Panel/Bg/TopLabelBox/Label"));
        // Empty places carry ids that count down from -1: a team of 4 is followed by -1 to -8.
        Assert.Equal([.. Team, .. Enumerable.Range(1, 12 - Team.Count).Select(slot => -slot)], Tiles(game, Members));
        Assert.False(game.IsShown("Team", Available));
        game.Tap("Team", $"{Members}/Item_-1");
        game.Step(3);
        Assert.Equal(["请先解锁更多英雄"], game.Toasts);
    }

    [Fact]
    public void Two_videos_quarter_the_price_of_one_level()
    {
        using var game = TestGame.InLobby();
        Heroes.AddCard(4, 50);
        Heroes.AddCard(1, 50);
        (int full, int cards) = (Heroes.GetUpLevelGold(4), Heroes.GetUpLevelCard(4));
        // Rounds up like the popup's own price: 150 gives (150 + 3) / 4 = 38, and half of it is
        // 75.
        int quarter = (full + 3) / 4;
        // Tops the purse up to exactly the full price, so that the gold left at the end shows what
        // was really charged.
        CurrencyProxy.Instance.AddGold(full - game.Gold);
        game.OpenTeamTab();
        game.Tap("Team", $"{Members}/Item_4");
        Assert.Equal($"{full}", game.TextOf("Team", $"{Buttons}/Upgrade/Label"));
        game.Tap("Team", $"{Buttons}/Upgrade");

        game.Tap("HeroInfo", $"{Right}/Discounts/CDBtn");
        // A video that is skipped earns nothing, so the price must still be the full one.
        game.SkipVideo();
        Assert.Equal($"{full}", game.TextOf("HeroInfo", $"{Right}/Upgrade/Count"));
        foreach (int price in (int[])[(full + 1) / 2, quarter])
        {
            game.Tap("HeroInfo", $"{Right}/Discounts/CDBtn");
            game.WatchVideo();
            Assert.Equal($"{price}", game.TextOf("HeroInfo", $"{Right}/Upgrade/Count"));
        }

        Assert.False(game.IsShown("HeroInfo", $"{Right}/Discounts"));
        // Read before buying: the present value plus the gain on display is what the value must
        // become.
        int promised = Shown("Value") + Shown("Advance");
        game.Tap("HeroInfo", $"{Right}/Upgrade");
        // Gives the gain time to slide into the value before the labels are read.
        game.Run(1.1);

        Assert.Equal((2, 50 - cards, full - quarter), (Heroes.GetRoleLv(4), Heroes.GetHeroInfo(4)!.nm, game.Gold));
        Assert.Equal(promised, Shown("Value"));
        int nextPrice = game.Tables.GetUpgradeGoldCost(game.Tables.GetRoleQuality(4), 2);
        Assert.Equal($"{nextPrice}", game.TextOf("HeroInfo", $"{Right}/Upgrade/Count"));
        // The videos are on offer again because the discount covered one level only.
        Assert.True(game.IsShown("HeroInfo", $"{Right}/Discounts"));
        Assert.Equal("LV2", game.TextOf("Team", $"{Members}/Item_4/Level/Label"));
        Assert.False(game.IsShown("Team", $"{Members}/Item_1/Redpot"));

        int Shown(string label) =>
            int.Parse(game.TextOf("HeroInfo", $"{Right}/Health/Value/{label}"), CultureInfo.InvariantCulture);
    }

    [Fact]
    public void The_last_level_is_bought_once_and_then_reads_max()
    {
        using var game = TestGame.InLobby();
        int top = game.Tables.GetUpgradeMaxLv(game.Tables.GetRoleQuality(1));
        // Sets the level directly to one below the top, so that a single purchase reaches it.
        Heroes.GetHeroInfo(1)!.lv = top - 1;
        Heroes.AddCard(1, 1000);
        CurrencyProxy.Instance.AddGold(100_000);
        game.OpenTeamTab();
        game.Tap("Team", $"{Members}/Item_1");
        game.Tap("Team", $"{Buttons}/Upgrade");

        // Closed while the gain still slides: the next popup must not inherit the slide or the dead buttons.
        game.Tap("HeroInfo", $"{Right}/Upgrade");
        game.Tap("HeroInfo", "Panel/Bg/CloseBtn");
        game.Tap("Team", $"{Members}/Item_1");
        game.Tap("Team", $"{Buttons}/HeroInfo");
        // Read after the purchase that reaches the top, so any later charge would show as a
        // difference.
        int gold = game.Gold;
        game.Run(1.1);
        // The slide is over by now, so only the maximum level can stop this tap from buying.
        game.Tap("HeroInfo", $"{Right}/Upgrade");

        Assert.Equal((top, gold), (Heroes.GetRoleLv(1), game.Gold));
        Assert.Equal("Max", game.TextOf("HeroInfo", $"{Right}/Progress/Label"));
        Assert.Equal(1, game.Find<Slider>("Team", $"{Members}/Item_1/Progress").NormalizedValue);
        Assert.False(game.IsShown("HeroInfo", $"{Right}/Damage/Value/Advance"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_background_closes_the_popup_only_after_the_tutorial(bool tutorial)
    {
        using var game = TestGame.InLobby(new() { OpenGuide = tutorial });
        UIWindow popup = game.Open(UIConfig.HeroInfo, (20, HeroInfoPopWindow.WithoutActions));
        Assert.False(game.IsShown("HeroInfo", $"{Right}/Upgrade") || game.IsShown("HeroInfo", "Panel/Bg/Middle/Left/Btn"));

        // Lands outside the popup, on its background.
        game.Tap(new Vector2(375, 60));

        // The popup stays open exactly when the tutorial is on, so the flag itself is the expected
        // value.
        Assert.Equal(tutorial, popup.IsOpen);
    }

    [Fact]
    public void A_hero_from_the_end_of_the_list_replaces_any_member_of_a_full_team()
    {
        using TestGame game = WithEveryHero();
        // The first place is chosen so that the newcomer can be looked for at index 0, which shows
        // that it takes over the place and is not appended.
        int leaver = Team[0];
        // Scrolls far down, as hero 36 has to be within reach before its tile can be tapped.
        game.Scroll(new Vector2(375, 600), -30);
        game.Run(1);

        SendToBattle(game, 36);
        game.Run(1);
        Assert.Equal("替换角色", game.TextOf("Team", $"{Available}/Label"));
        Assert.Equal([36], Tiles(game, Available));
        // The list was scrolled to its end, so it has to bring the members back into view for the
        // player to pick one.
        Assert.All(Team, member => Assert.True(game.CanTouch("Team", $"{Members}/Item_{member}")));
        game.Tap("Team", $"{Members}/Item_{leaver}");

        Assert.Equal(36, Tiles(game, Members)[0]);
        Assert.Contains(leaver, Tiles(game, Available));
        game.Relaunch();
        Assert.Equal(36, Team[0]);
    }

    [Theory]
    [InlineData("closing")]
    [InlineData("dragging")]
    [InlineData("its own tile")]
    public void Replacing_can_be_called_off(string by)
    {
        using TestGame game = WithEveryHero();
        // A copy, so that a change to the team cannot also change what it is compared with.
        int[] before = [.. Team];
        SendToBattle(game, 13);

        if (by == "closing")
        {
            game.OpenLobbyTab();
            game.OpenTeamTab();
        }
        else if (by == "dragging")
        {
            game.Drag(game.Find("Team", Members), new Vector2(0, 60));
            game.Run(1);
        }
        else
        {
            game.Tap("Team", $"{Available}/Item_13");
        }

        // Were the replacement still pending, this tap would swap the member out. Called off, it
        // only selects the member and brings up its buttons.
        game.Tap("Team", $"{Members}/Item_{before[0]}");
        Assert.Equal(before, Team);
        Assert.True(game.IsShown("Team", $"{Buttons}/HeroInfo"));
    }

    [Fact]
    public void After_a_drag_has_called_replacing_off_the_filters_bring_the_other_heroes_back()
    {
        using TestGame game = WithEveryHero();
        // Noted before the replacement begins, because while it is pending only the chosen hero is
        // listed.
        List<int> all = Tiles(game, Available);
        SendToBattle(game, 13);
        game.Drag(game.Find("Team", Members), new Vector2(0, 60));
        game.Run(1);
        Assert.Equal("可装备角色", game.TextOf("Team", $"{Available}/Label"));

        // Toggle 1 is the filter that keeps everyone, so the whole list must return in its old
        // order.
        game.Tap("Team", $"{Available}/Image/Toggle1");

        Assert.Equal(all, Tiles(game, Available));
    }

    [Fact]
    public void A_reused_tile_never_shows_the_hero_that_it_showed_before()
    {
        using TestGame game = WithEveryHero();
        game.Step(3);

        // Sent as a notice and checked with no further step, so a tile that still wears its former
        // hero's picture is caught.
        game.Send(TeamMediator.ON_TYPETOGGLE_VALUECHANGE, HeroFiltrateType.OrangeQuality);

        List<int> listed = Tiles(game, Available);
        // Without this, an empty list would make the comparison below pass without testing
        // anything.
        Assert.NotEmpty(listed);
        Assert.Equal(
            listed.Select(id => game.Tables.GetRoleImage(id, 1)),
            listed.Select(id => game.Find<Image>("Team", $"{Available}/Item_{id}/Texture").Sprite?.Name));
    }

    [Fact]
    public void Filters_keep_one_quality_or_one_profession()
    {
        using TestGame game = WithEveryHero();
        List<int> all = Tiles(game, Available);
        (int Toggle, Func<int, bool> Keeps)[] filters =
        [
            (2, Quality(1)), (3, Quality(2)), (4, Quality(3)), (5, Quality(4)), (6, Profession(RoleProfessionType.Melee)),
            (7, Profession(RoleProfessionType.Shoot)), (8, Profession(RoleProfessionType.Shield)), (1, _ => true),
        ];

        foreach ((int toggle, Func<int, bool> keeps) in filters)
        {
            game.Tap("Team", $"{Available}/Image/Toggle{toggle}");
            Assert.Equal(all.Where(keeps), Tiles(game, Available));
        }

        Func<int, bool> Quality(int quality) => id => game.Tables.GetRoleQuality(id) == quality;
        Func<int, bool> Profession(RoleProfessionType profession) => id => game.Tables.GetRoleProfessionType(id) == profession;
    }

    /// <summary>
    /// One card of each hero is more than the 12 places can take, so the team is full and the rest
    /// are listed as available. The team tab is left open, and the caller disposes of the game.
    /// </summary>
    private static TestGame WithEveryHero()
    {
        var game = TestGame.InLobby();
        foreach (int roleId in game.Tables.GetPlayerRoleCfg().Keys)
        {
            Heroes.AddCard(roleId, 1);
        }

        game.OpenTeamTab();
        return game;
    }

    /// <summary>
    /// Selects an available hero and presses its battle button. With a full team nobody moves yet:
    /// the window waits for a tap on the member who is to leave.
    /// </summary>
    private static void SendToBattle(TestGame game, int roleId)
    {
        game.Tap("Team", $"{Available}/Item_{roleId}");
        game.Tap("Team", $"{Buttons}/GoBattle");
    }

    private static List<int> Tiles(TestGame game, string list) => game.ListedIds("Team", list);
}
