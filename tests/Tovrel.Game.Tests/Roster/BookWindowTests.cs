/*
 * Tests the hero book: its long list that keeps few rows alive, the rewards on its cards, the
 * progress boxes, the tutorial lock, card details and the announcement of unlocked heroes. Tests
 * open the book tab or call the proxy, act through paths built by Card, and use LiveRows to see
 * which heroes have a row just now. Scrolling can remove a row, so a card must be in view before
 * it is tapped.
 */
namespace Game.Tests;

public sealed class BookWindowTests
{
    private const string Window = "PictorialBookUI";
    private const string Rows = "Panel/Main/ScrollWindow/Viewport/ScrollWhole";
    private const string BookDot = "Panel/BottomBox/FieldGuide/Background/Checkmark/FieldGuideCheckRed";

    private static readonly Vector2 OnList = new(375, 600);

    private static PictorialBookProxy Book => PictorialBookProxy.Instance;

    [Theory]
    [InlineData(300, 0.6)]
    [InlineData(880, 1.5)]
    [InlineData(950, 1.5)]
    public void The_whole_book_can_be_dragged_through_and_back_with_few_rows_alive(float stroke, double seconds)
    {
        using var game = TestGame.InLobby();
        HeroProxy.Instance.AddCard(20, 1);
        // Expected order is the unlocked heroes followed by the locked ones, read after the card
        // is added because that can change both lists.
        List<int> order = [.. Book.GetUnlockArr(), .. Book.GetLockArr()];
        game.OpenBookTab();
        List<int> seen = [];
        // Runs on each step of the game, so a gap or a wrong row that lasts a single frame is
        // caught as well.
        game.Stepped += () =>
        {
            List<int> live = LiveRows(game);
            Assert.InRange(live.Count, 1, 9);
            // Live rows must be an unbroken run of the expected order: starting at its third hero,
            // four rows must be heroes three to six.
            Assert.Equal(order.GetRange(order.IndexOf(live[0]), live.Count), live);
            seen.AddRange(live.Except(seen));
        };

        DragUntilInView(order[^1], from: 180, by: stroke);
        // Heroes are noted when first seen, so equality proves that the drag down passed all of
        // them in order and skipped none.
        Assert.Equal(order, seen);
        DragUntilInView(order[0], from: 1000, by: -stroke);

        void DragUntilInView(int roleId, float from, float by)
        {
            // Being alive is not enough, since a row can exist outside the visible area; its card
            // must also be touchable.
            for (int strokes = 0; !LiveRows(game).Contains(roleId) || !game.CanTouch(Window, Card(roleId, 1)); strokes++)
            {
                // Sixty strokes bound the loop, so a stuck list fails with its rows named instead
                // of running forever.
                Assert.True(strokes < 60, $"The list is stuck at rows {string.Join(' ', LiveRows(game))}.");
                game.Press(new Vector2(375, from));
                game.MoveTo(new Vector2(375, from + by), seconds);
                // The finger rests before it lifts, then the list gets time to settle before the
                // next look.
                game.Run(0.5);
                game.Release();
                game.Run(0.3);
            }
        }
    }

    [Fact]
    public void Cards_pay_what_they_show_and_the_third_star_announces_the_golden_hero()
    {
        using var game = TestGame.InLobby();
        game.Send(Notice.ON_GET_ANIMAL, (1, 3));
        game.OpenBookTab();
        // Stars are collected independently: the third is earned here while the second is still
        // locked.
        Assert.True(game.IsShown(Window, $"{Card(1, 2)}/Lock"));
        Assert.False(game.IsShown(Window, $"{Card(1, 2)}/GetBtn"));
        (string gold, string cards) =
            (game.TextOf(Window, $"{Card(1, 1)}/bonus01/Text"), game.TextOf(Window, $"{Card(1, 3)}/bonus02/Num"));

        Claim(game, 1, 1);
        // The first star must not announce anything; this wait is expected to time out.
        Assert.False(game.TryRunUntil(() => game.IsOpen("UnLockRoleWindow"), seconds: 0.2));
        Claim(game, 1, 3);

        // The texts were read before the claims, because the bonus labels disappear once paid.
        Assert.Equal((gold, cards), ($"x {game.Gold}", $"x {HeroProxy.Instance.GetHeroInfo(1)!.nm}"));
        // The golden hero is the one role whose relevanceId points back to hero 1.
        int golden = game.Tables.GetPlayerRoleCfg().Values.Single(role => role.relevanceId == 1).id;
        Assert.Equal(game.Tables.GetRoleName(golden), game.TextOf("UnLockRoleWindow", "Bg/UnlockArea/UnlockRole_1/RoleName"));
        Assert.True(Book.IsAvailable(golden));
        game.Tap("UnLockRoleWindow", "CloseBtn");
        Assert.False(game.IsShown(Window, $"{Card(1, 3)}/GetBtn") || game.IsShown(Window, $"{Card(1, 3)}/bonus02"));
    }

    [Fact]
    public void A_progress_reward_is_paid_once_and_takes_the_red_dot_with_it()
    {
        using var game = TestGame.InLobby();
        const string Box = "Panel/Main/collect/bar/collectBtn0";
        int goal = game.Tables.GetParamBookProgress(1);
        // One star each for heroes 1 to goal brings the collected count exactly to the first box's
        // goal. State 2 is written directly, without claiming any card.
        for (int roleId = 1; roleId <= goal; roleId++)
        {
            Book.SaveUnlockStarMap(roleId, 1, state: 2);
        }

        game.OpenBookTab();
        Assert.Equal($"收集进度 {goal}/108", game.TextOf(Window, "Panel/Main/collect/progress"));
        Assert.True(game.IsShown("MainDocker", BookDot));
        // The second box is tapped first while its goal is unmet, and the first box is tapped
        // twice. Gold equal to one reward shows that both extra taps paid nothing.
        game.Tap(Window, $"{Box}2");
        game.Tap(Window, $"{Box}1");
        game.CloseReward();
        game.Tap(Window, $"{Box}1");

        Assert.Equal(game.Tables.GetRewardGB(1), game.Gold);
        Assert.True(game.IsShown(Window, $"{Box}1/tick"));
        Assert.False(game.IsShown("MainDocker", BookDot));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(40)]
    public void The_tutorials_lock_holds_the_third_hero_in_view_wherever_the_list_was(int notches)
    {
        using var game = TestGame.InLobby();
        game.OpenBookTab();
        game.Run(0.2);
        Assert.Equal(5, LiveRows(game).Count);
        // Starts either at the top or far down the list, so the lock must bring hero 3 into view
        // from both.
        game.Scroll(OnList, -notches);
        game.Run(1);

        // The lock is switched on first, then the list is told to move to its place.
        game.Send(PictorialBookWindowMediator.PICTORIALBOOKGUIDESKIPEVENT, true);
        game.Send(PictorialBookWindowMediator.SET_CONTENT_PROGRESS);
        game.Step();
        // The screen point is taken before the attempts to scroll and drag. If the list moved at
        // all, the tap on the old point would miss the button.
        Vector2 aim = game.Aim(game.Find(Window, $"{Card(3, 1)}/GetBtn"));
        game.Scroll(OnList, -5);
        game.Drag(new Vector2(20, 300), new Vector2(20, 900));
        game.Run(1);
        game.Tap(aim);
        Assert.False(Book.IsCanGetUnLockRoleReward(3, 1));

        game.CloseReward();
        // Once the lock is released the list must scroll again, which shows as hero 1 losing its
        // row.
        game.Send(PictorialBookWindowMediator.PICTORIALBOOKGUIDESKIPEVENT, false);
        game.Scroll(OnList, -20);
        game.Run(1);
        Assert.DoesNotContain(1, LiveRows(game));
    }

    [Fact]
    public void A_cards_details_count_its_star()
    {
        using var game = TestGame.InLobby();
        game.OpenBookTab();

        game.Tap(Window, $"{Card(1, 2)}/Button");

        const string Info = "RoleInfoBg/InfoWindow";
        // The card of the second star must show twice the base attack and light two stars, not
        // three.
        Assert.Equal($"{2 * HeroProxy.Instance.GetRoleAtk(1, 1)}", game.TextOf("RoleInfoUI", $"{Info}/attr/melee/value"));
        Assert.Equal([1, 2], Enumerable.Range(1, 3).Where(star => game.IsShown("RoleInfoUI", $"{Info}/star_area/star0{star}")));
        game.Tap("RoleInfoUI", "closeBtn");
        Assert.False(game.IsOpen("RoleInfoUI"));
    }

    [Fact]
    public void An_announcement_shows_only_its_own_heroes_and_calls_back_once()
    {
        using var game = TestGame.InLobby();
        int calls = 0;
        Book.UnlockAnimal([10, 11, 12], () => calls++);
        Assert.Equal(game.Tables.GetRoleName(12), game.TextOf("UnLockRoleWindow", "Bg/UnlockArea/UnlockRole_3/RoleName"));
        game.Tap("UnLockRoleWindow", "CloseBtn");

        // A null callback must be accepted, and closing this window must not run the earlier
        // callback a second time.
        Book.UnlockAnimal([13], null);
        // The window showed three heroes just before, so a leftover second entry would be found
        // here.
        Assert.Null(game.Find("UnLockRoleWindow", "Bg/UnlockArea").Transform.Find("UnlockRole_2"));
        game.Tap("UnLockRoleWindow", "CloseBtn");

        Assert.Equal(1, calls);
    }

    /// <summary>
    /// Path to one star's card. It leads to an object only while that hero's row is alive.
    /// </summary>
    private static string Card(int roleId, int star) => $"{Rows}/Item_{roleId}/card_area/RoleUnit_{roleId}_{star}";

    /// <summary>
    /// Closes the reward popup too, so that the next tap can reach the book.
    /// </summary>
    private static void Claim(TestGame game, int roleId, int star)
    {
        game.Tap(Window, $"{Card(roleId, star)}/GetBtn");
        game.CloseReward();
    }

    private static List<int> LiveRows(TestGame game) => game.ListedIds(Window, Rows);
}
