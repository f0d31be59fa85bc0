/*
 * Visits what the lobby offers day by day: the shop, the welfare gift, the sign-in calendar with
 * the login reward, and the tasks. Each method starts its own game and reaches most states by
 * tapping. Time that a player would wait passes through PauseFor or Relaunch. A reward popup is
 * closed before the next tap, and toasts are let pass before a look that should not show them.
 */
namespace Game.Tests;

public sealed partial class Tour
{
    private const string Shortcuts = "Panel/RightBox";

    private void Shop()
    {
        const string Panel = "maskBg/shopPanel";
        game = TestGame.InLobby(PlayerAt(2, 3, gold: 260));
        game.Tap("Main", $"{Shortcuts}/Shop");
        Look("ShopUI");
        game.Tap("ShopUI", $"{Panel}/shopContent/receiveDiamond/freeRecriveButton/canReceiveButton");
        game.Run(1.5);
        // The video has to be seen while it plays, so this comes 1.5 seconds in and before Watch.
        onSight(game, "Video");
        Watch();
        game.CloseReward();
        // Refreshing comes before the purchases, so that both goods are still sold at the last
        // look.
        game.Tap("ShopUI", $"{Panel}/refreshTimeButton/canRefreshTimeButton");
        Watch();
        Buy(ShopProxy.Goods[0], "freeBuyButton");
        Watch();
        game.CloseReward();
        Buy(ShopProxy.Goods[1], "canBuyButton");
        game.CloseReward();
        LetToastsPass();
        Look("ShopUI", "sold");

        // Leaves the reward popup to the caller, since the first purchase has a video to watch
        // before it.
        void Buy(int good, string button) =>
            game.Tap("ShopUI", $"{Panel}/shopContent/commoditiesContent/commodity{good}/buyButton/{button}");
    }

    private void Welfare()
    {
        const string Claim = "Mask/Panel/newFreeBtn/canReceiveBtn";
        game = TestGame.InLobby(PlayerAt(2, 3));
        foreach (string state in (string[])["claimable", "waiting"])
        {
            game.Tap("Main", $"{Shortcuts}/Welfare");
            Look("WelfareUI", state);
            // The hour matters in the second round, where the gift is not ready yet. The button
            // turns only while frames run, hence the wait after the pause.
            game.PauseFor(TimeSpan.FromHours(1));
            game.RunUntil(() => game.Find<Button>("WelfareUI", Claim).Interactable);
            game.Tap("WelfareUI", Claim);
            game.CloseReward();
        }

        game.PauseFor(TimeSpan.FromHours(1));
        game.Run(2);
        game.Tap("Main", $"{Shortcuts}/Welfare");
        Look("WelfareUI");
        WelfareData gift = WelfareProxy.Instance.State;
        // One short of the maximum, so 49 if that is 50, which spares the tour the videos up to
        // there. The loop then watches until the gift is received, in 10 videos at most.
        gift._roleNum = game.Tables.GetWelfareMaxNum() - 1;
        game.RepeatWhile(() => !gift._isRecieve, () =>
        {
            game.Tap("WelfareUI", "Mask/Panel/freeBtn");
            Watch();
        }, most: 10);

        game.CloseReward();
        LetToastsPass();
        game.Tap("Main", $"{Shortcuts}/Welfare");
        Look("WelfareUI", "maximum");
    }

    private void Calendar()
    {
        game = TestGame.InLobby(PlayerAt(2, 3));
        for (int day = 1; day <= 3; day++)
        {
            game.Tap("Main", $"{Shortcuts}/SignIn");
            Look("SignIn", day == 1 ? "" : "claimable");
            game.Tap("SignIn", "Mask/Panel/DoubleRewardBtn");
            Watch();
            game.CloseReward();
            game.Tap("Main", $"{Shortcuts}/Login");
            game.Tap("LoginReward", "Mask/rolePanel/getBtn");
            game.CloseReward();
            // Two relaunches make three days. The third day goes on without one, as the claimed
            // states are looked at on that day.
            if (day < 3)
            {
                game.Relaunch(TimeSpan.FromDays(1));
            }
        }

        LetToastsPass();
        Look("LoginReward", "claimed");
        game.Tap("LoginReward", "Mask/rolePanel/closeBtn");
        game.Tap("Main", $"{Shortcuts}/SignIn");
        Look("SignIn", "claimed");
    }

    private void Tasks()
    {
        game = TestGame.InLobby(PlayerAt(1, 1));
        game.Tap("Main", "Panel/Task");
        Look("Task");
        // The proxies are reached through static instances, so the first game ends before the
        // second starts.
        game.Dispose();

        game = TestGame.InLobby(PlayerAt(1, 3));
        List<SaveTaskBaseData> daily = [.. TaskProxy.Instance.dailyTask];
        foreach ((int i, SaveTaskBaseData task) in daily.Index())
        {
            // The first two tasks are completed, which makes daily[0] claimable below. The others
            // get half, rounded down: 2 of 5, or 0 of 1.
            float done = i < 2 ? task.maxValue : MathF.Floor(task.maxValue / 2);
            game.Send(Notice.ON_MOD_DAILYTASK, ((DailyTaskEnum)task.cType, done));
        }

        game.Tap("Main", "Panel/Task");
        Look("Task", "claimable");
        game.Tap("Task", $"Panel/PopPanel/BottomList/ItemList/Viewport/Content/Task{daily[0].id}/Btn");
        game.OpenBox();
        game.Scroll(new Vector2(375, 300), -30);
        Look("Task", "claimed", after: 1);
    }
}
