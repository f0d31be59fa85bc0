/*
 * Checks the analytics lines written when a player uses a button, in their exact order. A test
 * opens a window, finds its button and hands it to AssertReports, which taps it, watches the video
 * if one starts, and turns the new log lines into one short string. That string is compared with
 * the expected events, so a missing, extra or misplaced report fails.
 */
using System.Text.RegularExpressions;

namespace Game.Tests;

/// <summary>What the windows report. The back end knows these numbers, so they are written out.</summary>
public sealed class DataLogTests
{
    private const string Shop = "maskBg/shopPanel/";
    private const string Goods = Shop + "shopContent/commoditiesContent/";
    private const string FreeGold = Shop + "shopContent/receiveDiamond/freeRecriveButton/canReceiveButton";

    [Theory]
    [InlineData("Shop", "ShopUI", FreeGold, "10 14 15 11")]
    [InlineData("Shop", "ShopUI", Shop + "refreshTimeButton/canRefreshTimeButton", "10 16 17 11")]
    [InlineData("Shop", "ShopUI", Goods + "commodity101/buyButton/freeBuyButton", "10 buycommoditylog:101 8 11")]
    [InlineData("Shop", "ShopUI", Goods + "commodity102/buyButton/canBuyButton", "buycommoditylog:102 8")]
    [InlineData("Welfare", "WelfareUI", "Mask/Panel/freeBtn", "10 12 13 11")]
    [InlineData("SignIn", "SignIn", "Mask/Panel/GetRewardBtn", "6")]
    [InlineData("SignIn", "SignIn", "Mask/Panel/DoubleRewardBtn", "10 40 6 41 11")]
    [InlineData("Login", "LoginReward", "Mask/rolePanel/getBtn", "42")]
    public void A_daily_feature_reports_its_offer_and_its_grant(string shortcut, string window, string button, string events)
    {
        // This welfare state is past the two scripted gifts, so the welfare row meets the ordinary
        // daily offer.
        var veteran = new WelfareData { _newWelfare = 2, _isFirstShowWindow = false };
        using var game = TestGame.InLobby(new() { Save = { [ModelStorage.Welfare] = veteran } });
        // Enough gold for the row that buys goods through canBuyButton.
        CurrencyProxy.Instance.AddGold(100_000);
        game.Tap("Main", $"Panel/RightBox/{shortcut}");

        AssertReports(events, game, game.Find(window, button));
    }

    [Fact]
    public void A_task_and_the_second_opening_of_its_box_are_reported()
    {
        using var game = TestGame.InLobby();
        SaveTaskBaseData task = TaskProxy.Instance.dailyTask[0];
        // The task is completed directly in its data before the window opens, so its row is built
        // as claimable.
        task.value = task.maxValue;
        game.Tap("Main", "Panel/Task");
        TaskItemComponent row = ((TaskPopWindow)game.Window("Task")).tasks.Single(row => row.taskData == task);

        AssertReports($"role_log:3 7 completetasklog:{task.id}", game, row.FindObject("Btn"));
        // The first box must be revealed before the result panel's video button can be tapped for
        // the second.
        game.RevealBox();
        AssertReports("10 18 20 19 21 11", game, game.Find("OpenBoxUI", "Panel/BoxResult/ResultBottom/VideoBoxBtn"));
    }

    [Fact]
    public void A_discount_and_a_level_up_are_reported()
    {
        using var game = TestGame.InLobby();
        HeroProxy.Instance.StrongGuideFun(4);
        game.Open(UIConfig.HeroInfo, (4, HeroInfoPopWindow.WithActions));

        AssertReports("10 22 23 11", game, game.Find("HeroInfo", "Panel/Bg/Middle/Right/Discounts/CDBtn"));
        AssertReports("role_log:4", game, game.Find("HeroInfo", "Panel/Bg/Middle/Right/Upgrade"));
    }

    [Fact]
    public void A_reroll_is_reported_with_its_level()
    {
        using var game = TestGame.InBattle(nextDraw: [1, 2, 3]);
        game.AwaitReels();

        AssertReports($"10 25 levellog:6:{TestGame.PlainLevel} 26 11", game, game.Find("Lottery", "Panel/RefreshAllBtn"));
    }

    /// <summary>Taps the button and watches its video, if it has one. A bare number is a code of "useinterfacelog".</summary>
    private static void AssertReports(string events, TestGame game, GameObject button)
    {
        // Counting before the tap leaves out what opening the window reported.
        int before = game.LogLines.Count;
        game.Tap(button);
        // A few steps let the tap take effect; checked at once, the video might not have started.
        game.Step(5);
        if (game.IsVideoPlaying)
        {
            game.WatchVideo();
        }

        // Keeps the analytics lines and shortens them. For example, "buycommoditylog openid=x
        // id=101" gives the name and " id=101", and replacing the field name with a colon makes
        // "buycommoditylog:101". The openid is dropped because it is matched outside both groups.
        IEnumerable<string> reported = game.LogLines.Skip(before)
            .Select(line => Regex.Match(line.Message, @"^\[Analytics\] (\w+log) openid=\S*(.*)"))
            .Where(match => match.Success)
            .Select(match => match.Groups[1].Value + Regex.Replace(match.Groups[2].Value, @" \w+=", ":"));
        Assert.Equal(events, string.Join(' ', reported).Replace("useinterfacelog:", ""));
    }
}
