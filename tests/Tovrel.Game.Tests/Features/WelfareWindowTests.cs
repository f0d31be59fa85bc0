/*
 * Covers the two stages of the welfare window: timed gifts for a new player, then heroes earned by
 * watching videos. The first test walks the gift table in order, jumping the clock over any wait.
 * The second starts from the save built by Veteran, which is past the first stage, and claims
 * gifts until the daily maximum is used up.
 */
namespace Game.Tests;

public sealed class WelfareWindowTests
{
    private const string Welfare = "WelfareUI";
    private const string Claim = "Mask/Panel/newFreeBtn/canReceiveBtn";
    private const string Free = "Mask/Panel/freeBtn";

    private static WelfareData Gift => WelfareProxy.Instance.State;

    [Fact]
    public void A_new_player_claims_two_gifts_each_when_its_wait_is_over()
    {
        using var game = TestGame.InLobby();
        foreach (List<int> gift in game.Tables.GetWelfareFreshWelfare().Values)
        {
            (int roleId, int wait) = (gift[0], gift[1]);
            // Opened anew on each pass, because claiming the previous gift ends with the reward
            // popup.
            Open(game);
            Assert.Equal(game.Tables.GetRoleName(roleId), game.TextOf(Welfare, "Mask/Panel/rolePanel/roleCard/roleName"));
            if (wait > 0)
            {
                // A tap before the time is up must give nothing, and the button's label shows the
                // time left as mm:ss.
                game.Tap(Welfare, Claim);
                Assert.False(HeroProxy.Instance.IsOwned(roleId));
                Assert.Matches(@"^\d\d:\d\d$", game.TextOf(Welfare, Claim + "/canReceiveText"));
                // Jumps by the full wait, so the button has to become claimable exactly when the
                // time ends.
                game.Clock.JumpCalendar(TimeSpan.FromSeconds(wait));
                game.Step();
            }

            Assert.Equal("领取", game.TextOf(Welfare, Claim + "/canReceiveText"));
            game.Tap(Welfare, Claim);
            game.CloseReward();
            Assert.Equal(1, HeroProxy.Instance.GetHeroInfo(roleId)!.nm);
        }

        Open(game);
        // With the table used up, the video button must replace the timed one.
        Assert.True(game.IsShown(Welfare, Free) && !game.IsShown(Welfare, Claim));
    }

    [Fact]
    public void Each_video_lights_a_circle_and_the_last_earns_the_hero_until_the_days_gifts_run_out()
    {
        using var game = TestGame.InLobby(new() { Save = { [ModelStorage.Welfare] = Veteran() } });
        List<WelfareConfig> terms =
            [.. Enumerable.Range(1, 4).Select(id => game.Tables.Row<WelfareConfig>(TableNames.Welfare, id))];
        int mostVideos = terms.Max(row => row.tickCount);
        // All four rows get the same, highest number of videos, so the test does not depend on
        // which one is in use. This happens before CreateOneRole so that the new gift follows the
        // raised number.
        terms.ForEach(row => row.tickCount = mostVideos);

        WelfareProxy.Instance.CreateOneRole();
        for (int gift = 0; gift < game.Tables.GetWelfareMaxNum(); gift++)
        {
            Open(game);
            // The hero is read again for each gift, since claiming can change which one is
            // offered. Its name and card count are taken before the videos add to them.
            HeroInfo hero = HeroProxy.Instance.GetHeroInfo(Gift._roleId)!;
            (string name, int cards) = (game.TextOf(Welfare, "Mask/Panel/rolePanel/roleCard/roleName"), hero.nm);
            for (int video = 0; video < mostVideos; video++)
            {
                // Before video number n, counted from zero, exactly n circles are lit; the total
                // shown stays at mostVideos.
                Assert.Equal((mostVideos, video), Circles(game));
                game.Tap(Welfare, Free);
                game.WatchVideo();
            }

            // After the last video the button is locked while the reward is shown, so no further
            // video can start from it.
            Assert.False(game.Find<Button>(Welfare, Free).Interactable);
            Assert.Equal((name, cards + 1), (game.TextOf("RewardWindow", "Panel/cardReward/roleName"), hero.nm));
            game.CloseReward();
            Assert.False(game.IsOpen(Welfare));
        }

        Open(game);
        // Past the daily maximum, a tap must show the limit mark and start no video.
        game.Tap(Welfare, Free);
        game.Step(3);
        Assert.True(game.IsShown(Welfare, Free + "/limitReceive") && !game.IsVideoPlaying);
    }

    private static WelfareData Veteran() => new() { _newWelfare = 2, _isFirstShowWindow = false };

    private static void Open(TestGame game) => game.Tap("Main", "Panel/RightBox/Welfare");

    private static (int Shown, int Lit) Circles(TestGame game)
    {
        IReadOnlyList<Transform> circles = game.Find(Welfare, "Mask/Panel/tickArea").Transform.Children;
        // A circle counts as shown by its own flag, but as lit only if its first child is visible
        // through all its parents.
        return (circles.Count(circle => circle.GameObject.ActiveSelf),
            circles.Count(circle => circle.GetChild(0).GameObject.ActiveInHierarchy));
    }
}
