/*
 * Plays the sign-in and login reward windows by tapping them, and checks that what a window shows
 * is what the player receives. Tests note the text and the amount held, tap the claim button, and
 * compare the gain with the text. Days pass by a calendar jump or a relaunch, and KeepLoginReward
 * makes the login window open by itself, as it does for a player.
 */
namespace Game.Tests;

public sealed class CalendarWindowTests
{
    private const string Login = "LoginReward";
    private const string LoginCard = "Mask/rolePanel/roleCard/";

    [Theory]
    [InlineData("GetRewardBtn", 1)]
    [InlineData("DoubleRewardBtn", 2)]
    public void Each_day_of_the_week_pays_what_its_card_shows_once(string button, int multiple)
    {
        using var game = TestGame.InLobby();
        for (int day = 1; day <= SevenDayCycle.Days; day++)
        {
            // The reward table is keyed from 0 and lists the hero days; a day missing from it
            // gives 0, which here means a gold day.
            int roleId = SignInProxy.Instance.GetRandomReward().GetValueOrDefault(day - 1);
            int Held() => roleId == 0 ? game.Gold : HeroProxy.Instance.GetHeroInfo(roleId)!.nm;
            int before = Held();
            game.Tap("Main", "Panel/RightBox/SignIn");
            string shown = game.TextOf("SignIn", Day(day, "number"));
            // Before the claim, exactly the days already claimed are masked: none on day 1, six on
            // day 7.
            Assert.Equal(day - 1, Enumerable.Range(1, 7).Count(other => game.IsShown("SignIn", Day(other, "mask"))));

            game.Tap("SignIn", $"Mask/Panel/{button}");
            if (multiple > 1)
            {
                game.WatchVideo();
            }

            game.CloseReward();
            // The second try on the same day must add nothing, since the gain is measured after
            // it.
            game.Tap("Main", "Panel/RightBox/SignIn");
            game.Tap("SignIn", $"Mask/Panel/{button}");
            game.Tap("SignIn", "Mask/Panel/CloseBtn");
            // A doubled claim gains twice the number shown, so a gain of 200 is compared as ×100.
            // Dividing as double keeps an odd gain visible as a fraction instead of rounding it
            // away.
            Assert.Equal(shown, $"×{(Held() - before) / (double)multiple}");
            game.Clock.JumpCalendar(TimeSpan.FromDays(1));
        }
    }

    [Fact]
    public void A_tap_on_a_heros_day_leads_to_its_details()
    {
        using var game = TestGame.InLobby();
        (int index, int roleId) = SignInProxy.Instance.GetRandomReward().First();
        game.Tap("Main", "Panel/RightBox/SignIn");
        game.Tap("SignIn", Day(index + 1, "infoToggle"));
        // Tapping another day must close the hero's details without opening any of its own.
        game.Tap("SignIn", Day(1, "infoToggle"));
        Assert.False(game.IsShown("SignIn", Day(1, "roleInfo")) || game.IsShown("SignIn", Day(index + 1, "roleInfo")));

        game.Tap("SignIn", Day(index + 1, "infoToggle"));
        game.Tap("SignIn", Day(index + 1, "roleInfo"));

        Assert.Equal((roleId, HeroInfoPopWindow.WithoutActions), game.Window("HeroInfo").userdata);
    }

    [Fact]
    public void The_login_reward_greets_the_player_each_day_pays_what_it_shows_and_starts_over_after_a_week()
    {
        using var game = TestGame.InLobby(new() { KeepLoginReward = true });
        // Eight claims for seven days: claim 7 gives 7 % 7 + 1 = 1, so the last pass expects the
        // first day's reward again.
        for (int claim = 0; claim <= SevenDayCycle.Days; claim++)
        {
            int roleId = LoginRewardProxy.Instance.GetLoginRew(claim % SevenDayCycle.Days + 1)!.roleId;
            int before = HeroProxy.Instance.GetHeroInfo(roleId)!.nm;
            (string, string) shown = (game.TextOf(Login, LoginCard + "name"), game.TextOf(Login, LoginCard + "count"));

            game.Tap(Login, "Mask/rolePanel/getBtn");

            Assert.Equal(shown, (game.Tables.GetRoleName(roleId), $"x{HeroProxy.Instance.GetHeroInfo(roleId)!.nm - before}"));
            Assert.True(game.IsShown(Login, "Mask/rolePanel/tomorrowBtn") && !game.IsShown(Login, "Mask/rolePanel/getBtn"));
            // After 23 hours the window must stay shut, with two seconds given for it to appear;
            // the further hour makes the reward due.
            game.Relaunch(away: TimeSpan.FromHours(23));
            game.Run(2);
            Assert.False(game.IsOpen(Login));
            game.Relaunch(away: TimeSpan.FromHours(1));
        }
    }

    [Fact]
    public void Quick_clicks_on_the_login_claim_pay_it_once_and_leave_its_popup_to_be_seen()
    {
        using var game = TestGame.InLobby(new() { KeepLoginReward = true });
        LoginRewardConfig reward = LoginRewardProxy.Instance.GetLoginRew(1)!;
        int before = HeroProxy.Instance.GetHeroInfo(reward.roleId)!.nm;

        // The spot is worked out once, so the later clicks land there even when the popup already
        // covers the button, and they must neither pay again nor close it.
        game.TapQuickly(game.Aim(game.Find(Login, "Mask/rolePanel/getBtn")), times: 3);
        game.Run(1);

        Assert.Equal(reward.rewardNum, HeroProxy.Instance.GetHeroInfo(reward.roleId)!.nm - before);
        Assert.Equal(1, LoginRewardProxy.Instance.GainLogicRewTimes);
        Assert.True(game.IsOpen("RewardWindow"));
    }

    [Fact]
    public void The_login_reward_does_not_interrupt_the_tutorial()
    {
        using var game = TestGame.Booting(new() { OpenGuide = true, KeepLoginReward = true });

        game.Run(5);

        Assert.False(game.IsOpen(Login));
    }

    private static string Day(int day, string path) => $"Mask/Panel/Reward_Area/day_{day}/{path}";
}
