/*
 * Drives the sign-in, login reward, shop, welfare and daily-task proxies through a headless game
 * whose clock can be moved at will, and checks when a claim is due. Tests claim through the
 * singletons or the windows, move the calendar with Jump or SetClock, and then read proxy state,
 * gold, cards or the saved records. Two kinds of rule appear: shop gold and welfare cards renew at
 * local midnight, while sign-in, login reward and daily tasks renew 24 hours after the recorded
 * time. ClaimFreeGold and TakeEveryWelfareCard use up a day's allowance and move the clock
 * themselves, so later assertions must allow for that time.
 */
namespace Game.Tests;

/// <summary>The daily features against the clock: midnight, the 24-hour rules and a player who sets the date.</summary>
public sealed class CalendarTests
{
    /// <summary>
    /// Day - Minute is the near miss used below: 23 hours 59 minutes after a claim must still be
    /// refused, and one minute more must open it.
    /// </summary>
    private static readonly TimeSpan Day = TimeSpan.FromDays(1);
    private static readonly TimeSpan Minute = TimeSpan.FromMinutes(1);

    /// <summary>
    /// Read through Instance at each use, so a proxy replaced during a relaunch is not held on to.
    /// </summary>
    private static WelfareProxy Welfare => WelfareProxy.Instance;

    /// <summary>
    /// Both seven-day features follow the same rule, so one body tests them. For each day it
    /// claims, then tries again after the clock goes back ten days and again 23:59 later, and both
    /// tries must leave count and gold alone.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_seven_day_cycle_pays_once_in_24_hours_whatever_the_clock_does_and_then_starts_again(bool signIn)
    {
        using var game = TestGame.InLobby(new() { Save = { [ModelStorage.LoginReward] = new LoginRewardSaveData() } });
        // Tries to claim and returns the count of days claimed so far. A refused try leaves the
        // count as it was, so the same function shows both a payment (the count rises by one) and
        // a refusal (the same count again).
        int Claim()
        {
            if (signIn)
            {
                SignInProxy.Instance.OnSignIn(1);
                return SignInProxy.Instance.GetSignTimes();
            }

            LoginRewardProxy.Instance.GetLoginRew();
            return LoginRewardProxy.Instance.GainLogicRewTimes;
        }

        for (int day = 1; day <= 7; day++)
        {
            Assert.Equal(day, Claim());
            int gold = game.Gold;
            // A clock set back takes the claim with it: the next is due a day after the clock says it was made.
            foreach (TimeSpan jump in new[] { -10 * Day, Day - Minute })
            {
                Jump(game, jump);
                Assert.Equal((day, gold), (Claim(), game.Gold));
            }

            // This minute completes the 24 hours begun by Day - Minute. It passes while the game
            // is closed, so the next claim also depends on the record that was saved.
            game.Relaunch(away: Minute);
        }

        // The eighth claim gives 1, not 8: the count wraps when a new week starts.
        Assert.Equal(1, Claim());
        if (signIn)
        {
            Assert.All(SignInProxy.Instance.GetRandomReward().Values, hero => Assert.True(HeroProxy.Instance.IsOwned(hero)));
        }
    }

    /// <summary>
    /// The set-back date must become the shop's current day. From March 1 the clock goes to
    /// February 20, where no new gold is due, and the midnight into February 21 then pays, although
    /// that date is still before the first claim.
    /// </summary>
    [Fact]
    public void Free_gold_returns_at_midnight_and_not_for_a_clock_set_back()
    {
        using var game = TestGame.InLobby(new() { Clock = new HandClock { LocalNow = new DateTime(2027, 3, 1, 12, 0, 0) } });
        // One day's whole yield: the number of claims allowed times the gold of one claim.
        // Comparing it directly with game.Gold relies on the player starting with none.
        int perDay = game.Tables.GetShopGoldLimit(ShopProxy.FreeGold) * game.Tables.GetShopGoldReward(ShopProxy.FreeGold);
        ClaimFreeGold(game);

        foreach (DateTime time in new DateTime[] { new(2027, 2, 20), new(2027, 2, 20, 23, 59, 58) })
        {
            SetClock(game, time);
            Assert.Equal((false, perDay), (ShopProxy.Instance.HaveImportantNews(), game.Gold));
        }

        // The clock stands two seconds before midnight, so three seconds of play carry it into the
        // next date without a jump.
        game.Run(3);
        ClaimFreeGold(game);
        Assert.Equal(2 * perDay, game.Gold);
    }

    /// <summary>
    /// On October 31 this zone turns 03:00 back to 02:00, so 23:30 comes 24.5 hours after midnight.
    /// A day measured as midnight plus 24 hours would have ended by then; the date has not changed,
    /// so no new gold may be due.
    /// </summary>
    [Fact]
    public void The_last_hour_of_a_25_hour_day_gives_no_endless_gold()
    {
        // A TransitionTime takes just the time of day from this value and requires the date part
        // to be January 1 of year 1.
        var changeAt = new DateTime(1, 1, 1, 3, 0, 0);
        var summer = TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
            new DateTime(2000, 1, 1), new DateTime(2099, 12, 31), TimeSpan.FromHours(1),
            TimeZoneInfo.TransitionTime.CreateFixedDateRule(changeAt, 3, 28),
            TimeZoneInfo.TransitionTime.CreateFixedDateRule(changeAt, 10, 31));
        var zone = TimeZoneInfo.CreateCustomTimeZone("Z", TimeSpan.FromHours(1), "Z", "Z", "Z", [summer]);
        var clock = new HandClock { Zone = zone };
        clock.LocalNow = new DateTime(2027, 10, 31, 12, 0, 0);
        using var game = TestGame.InLobby(new() { Clock = clock });
        ClaimFreeGold(game);

        SetClock(game, new DateTime(2027, 10, 31, 23, 30, 0));

        Assert.False(ShopProxy.Instance.HaveImportantNews());
    }

    /// <summary>
    /// Each scripted gift is a pair: gift[0] is the hero and gift[1] the wait in seconds, where 0
    /// means it can be taken at once. After them the daily cap counts, and it follows the date on
    /// the clock.
    /// </summary>
    [Fact]
    public void Welfare_gives_two_scripted_gifts_then_a_capped_number_a_day()
    {
        using var game = TestGame.InLobby(new() { Clock = new HandClock { LocalNow = new DateTime(2027, 3, 1, 1, 0, 0) } });
        foreach (List<int> gift in game.Tables.GetWelfareFreshWelfare().Values)
        {
            Welfare.CreateNewWelfare();
            Assert.Equal(gift[1] == 0, Welfare.IsCanGetWelfareRew());
            Jump(game, TimeSpan.FromSeconds(gift[1]));
            Welfare.GetNewWelfare();
            Assert.True(HeroProxy.Instance.IsOwned(gift[0]));
        }

        game.Step();
        int cards = game.Cards;
        TakeEveryWelfareCard(game);

        // March 1 less three days is February 26. The cap stays used up there, and the midnight
        // into February 27 renews it, though that is earlier than the day the cards were taken.
        Jump(game, -3 * Day);
        Assert.Equal((false, cards + game.Tables.GetWelfareMaxNum()), (Welfare.IsCanGetWelfareRew(), game.Cards));

        SetClock(game, new DateTime(2027, 2, 27));
        Assert.True(Welfare.IsCanGetWelfareRew());
    }

    /// <summary>
    /// Checks that a finished task pays a single time and that its list lives for 24 hours, counted
    /// afresh when the clock is set back.
    /// </summary>
    [Fact]
    public void A_daily_task_is_claimed_once_and_renewed_24_hours_after_it_was_picked()
    {
        using var game = TestGame.InLobby();
        // Returns the gift, or 0 when there is nothing to claim. Single also requires that the
        // list holds exactly one kill task.
        static int ClaimKills() => TaskProxy.Instance.GetDailyTaskGift(
            TaskProxy.Instance.dailyTask.Single(task => task.cType == (int)DailyTaskEnum.KillEnemy).id, false);
        Assert.Equal(0, ClaimKills());

        game.Send(Notice.ON_MOD_DAILYTASK, (DailyTaskEnum.KillEnemy, 9999f));
        // The relaunch comes between finishing the task and claiming it, so the progress has to
        // come back from the save.
        game.Relaunch();
        Assert.True(TaskProxy.Instance.GetTaskRedPoint());
        Assert.NotEqual(0, ClaimKills());

        // More kills are sent before each jump to show that a claimed task cannot be filled again.
        // The last try comes 23:59 after the set-back time, and the final minute then renews the
        // list.
        foreach (TimeSpan jump in new[] { -2 * Day, Day - Minute, Minute })
        {
            game.Send(Notice.ON_MOD_DAILYTASK, (DailyTaskEnum.KillEnemy, 9999f));
            Assert.Equal(0, ClaimKills());
            Jump(game, jump);
        }

        Assert.All(
            TaskProxy.Instance.dailyTask, task => Assert.Equal((0, TaskItemStateEnum.UnComplete), (task.value, task.taskState)));
    }

    /// <summary>
    /// Makes every kind of claim under a far-off date, corrects the clock while the game is closed,
    /// and checks that the launch pulled the stored times back. Without that, a claim made in 9999
    /// would block the player for thousands of years.
    /// </summary>
    [Theory]
    [InlineData(2028, 3, 1, 12)]
    [InlineData(9999, 12, 31, 23)] // the calendar's last hour, which nothing can be a day after
    public void A_clock_once_set_ahead_costs_at_most_one_period_once_it_is_put_right(int year, int month, int day, int hour)
    {
        using var game = TestGame.InLobby(new()
        {
            Clock = new HandClock { LocalNow = new DateTime(year, month, day, hour, 0, 0) },
            Save = { [ModelStorage.Welfare] = new WelfareData { _newWelfare = 2, _isFirstShowWindow = false } },
        });
        SignInProxy.Instance.OnSignIn(1);
        LoginRewardProxy.Instance.GetLoginRew();
        game.Send(Notice.ON_MOD_DAILYTASK, (DailyTaskEnum.KillEnemy, 1f));
        ClaimFreeGold(game);
        ShopProxy.Instance.UpDateCardInfo(autoRefresh: false);
        TakeEveryWelfareCard(game);

        // The clock changes between Quit and Launch, so the correction has to come from loading
        // the save and not from a running ticker.
        game.Quit();
        var right = new DateTime(2027, 3, 1, 12, 0, 0);
        game.Clock.LocalNow = right;
        game.Launch();
        game.RunUntilLobby();

        (long now, long ticks) = (Utility.GetNowUnixTime(), game.Clock.LocalNow.Ticks);
        ShopData shop = game.Saved<ShopData>(ModelStorage.Shop);
        WelfareData welfare = game.Saved<WelfareData>(ModelStorage.Welfare);
        // These four are in ticks, while the shop and welfare times below are in Unix seconds,
        // hence the two readings of now.
        long[] claims =
        [
            game.Saved<SignInData>(ModelStorage.SignIn)._lastSignInTime,
            game.Saved<LoginRewardSaveData>(ModelStorage.LoginReward).lastGainTicks,
            game.Saved<TaskProxy.TaskSaveData>(ModelStorage.Task).lastRefreshTime, welfare._lastSignTime,
        ];
        // The lower bound of 1 matters: a claim must be moved to the present, not wiped to 0,
        // which would let the player claim again at once.
        Assert.All(claims, claim => Assert.InRange(claim, 1, ticks));
        Assert.InRange(shop._lastRefreshTime, 1, Utility.GetZeroTime(right, unix: true));
        // A time left of between 0 and the full cooldown means the wait is at most one ordinary
        // period, whatever date was stored.
        Assert.InRange(shop._freeGoldRefreshTime - now, 0, game.Tables.GetShopAdColdTime(ShopProxy.FreeGold));
        Assert.InRange(shop._advRefreshTime - now, 0, game.Tables.GetShopRefresh());
        Assert.InRange(shop._advRefreshTimeCD - now, 0, game.Tables.GetShopRefreshAD());
        int lifeTime = game.Tables.GetWelfareLifeTime(game.Tables.GetRoleQuality(welfare._roleId));
        Assert.InRange(welfare._createTime - now, 0, lifeTime);
        game.Tap("Main", "Panel/RightBox/Shop");
        Assert.StartsWith("00:", game.TextOf("ShopUI", "maskBg/shopPanel/title/countDown/countDownImg/countDownText"));

        // One day after the correction, all five features must be due; for tasks, this shows as a
        // list picked later than the corrected time.
        Jump(game, Day);
        Assert.Equal(
            (true, true, true, true, true),
            (SignInProxy.Instance.IsCanGetSignIn(), LoginRewardProxy.Instance.IsCanGetLoginRew(),
                ShopProxy.Instance.HaveImportantNews(), Welfare.IsCanGetWelfareRew(),
                TaskProxy.Instance.lastRefreshTimeTicks > right.Ticks));
    }

    /// <summary>
    /// The minutes count from DateTime.MaxValue in UTC, and the zone decides where local time
    /// stands. With -5 and 299, UTC is 4:59 past the end and local time is 23:59; with 8 and -60,
    /// UTC is at 23:00 and local time is seven hours past the end.
    /// </summary>
    [Theory]
    [InlineData(-5, -90)] // west of UTC, in the calendar's last hours: its end comes during play
    [InlineData(-5, 1)] // UTC has passed the end, the local date has not
    [InlineData(-5, 299)] // the local calendar's last minute
    [InlineData(0, -1)] // in UTC, a minute before the end
    [InlineData(8, -60)] // east of UTC, the local date has passed the end and UTC has not
    public void At_the_calendars_end_the_game_launches_pays_every_claim_logs_no_error_and_is_due_once_put_right(
        int zoneHours, int minutesFromEnd)
    {
        var clock = new HandClock { Zone = TimeZoneInfo.CreateCustomTimeZone("Z", TimeSpan.FromHours(zoneHours), null, null) };
        SetUtc(clock, DateTime.MaxValue.Ticks + TimeSpan.FromMinutes(minutesFromEnd).Ticks);
        using var game = TestGame.InLobby(new()
        {
            Clock = clock,
            KeepLoginReward = true,
            Save = { [ModelStorage.Welfare] = new WelfareData { _newWelfare = 2, _isFirstShowWindow = false } },
        });
        // Compares the sum of gold and cards, so one check serves claims that pay in either.
        void Pays(Action claim)
        {
            int before = game.Gold + game.Cards;
            claim();
            Assert.True(game.Gold + game.Cards > before);
        }

        // KeepLoginReward leaves the login window in front of the lobby, so it is claimed and
        // closed before the buttons of Main are tapped.
        Pays(() => game.Tap("LoginReward", "Mask/rolePanel/getBtn"));
        game.CloseReward();
        game.Tap("LoginReward", "Mask/rolePanel/closeBtn");
        game.Tap("Main", "Panel/RightBox/SignIn");
        Assert.All(
            Enumerable.Range(1, SevenDayCycle.Days),
            day => Assert.StartsWith("×", game.TextOf("SignIn", $"Mask/Panel/Reward_Area/day_{day}/number")));
        Pays(() => game.Tap("SignIn", "Mask/Panel/GetRewardBtn"));
        game.CloseReward();
        Pays(() => ClaimFreeGold(game));
        Pays(() => TakeEveryWelfareCard(game));
        game.Send(Notice.ON_MOD_DAILYTASK, (DailyTaskEnum.KillEnemy, 9999f));
        Assert.NotEqual(0, TaskProxy.Instance.GetDailyTaskGift(
            TaskProxy.Instance.dailyTask.First(task => task.cType == (int)DailyTaskEnum.KillEnemy).id, false));

        // Six hours take the -90 case across the end in UTC and the 299 case across it in local
        // time while the game runs; the relaunch then loads what was saved there.
        game.Clock.Advance(TimeSpan.FromHours(6));
        game.Run(2);
        game.Relaunch(away: Minute);
        Assert.Empty(game.Errors);

        // Put right during play: each feature's ticker is still there to take the clock as it reads now.
        SetUtc(game.Clock, new DateTime(2027, 3, 1, 12, 0, 0).Ticks);
        game.Step(3);
        long right = game.Clock.LocalNow.Ticks;
        Jump(game, Day);
        Assert.Equal(
            (true, true, true, true, true),
            (SignInProxy.Instance.IsCanGetSignIn(), LoginRewardProxy.Instance.IsCanGetLoginRew(),
                ShopProxy.Instance.HaveImportantNews(), Welfare.IsCanGetWelfareRew(),
                TaskProxy.Instance.lastRefreshTimeTicks > right));
    }

    // A clock set before 1970 puts the shop's day and the gift's end before it too, and so does a clock in the first hours of
    // 1970 east of UTC, whose local midnight comes before them: the next launch reads those times as they were written.
    [Theory]
    [InlineData(1970, 1, 1, 9)]
    [InlineData(1969, 7, 20, 12)]
    [InlineData(1, 1, 2, 12)]
    public void A_clock_set_before_1970_keeps_every_claim_across_a_relaunch(int year, int month, int day, int hour)
    {
        using var game = TestGame.InLobby(new()
        {
            Clock = new HandClock { LocalNow = new DateTime(year, month, day, hour, 0, 0) },
            Save = { [ModelStorage.Welfare] = new WelfareData { _newWelfare = 2, _isFirstShowWindow = false } },
        });
        ClaimFreeGold(game);
        TakeEveryWelfareCard(game);

        // Taken before the relaunch, to compare the records as text: a time that was rejected and
        // reset on loading would change them.
        Dictionary<string, string> before = game.SaveOnDisk;
        int gold = game.Gold;
        game.Relaunch();

        Assert.Empty(game.Errors);
        Assert.Equal(
            (before[nameof(ModelStorage.Shop)], before[nameof(ModelStorage.Welfare)], false, false),
            (game.SaveOnDisk[nameof(ModelStorage.Shop)], game.SaveOnDisk[nameof(ModelStorage.Welfare)],
                ShopProxy.Instance.HaveImportantNews(), Welfare.IsCanGetWelfareRew()));
        // Unchanged gold rules out a second payment, and the full count of goods shows that the
        // shop's stock was loaded too.
        Assert.Equal((gold, ShopProxy.Goods.Count), (game.Gold, ShopProxy.Instance.State._dicCardInfo.Count));
    }

    // There a new player's gift, not yet set up, keeps its unset time, and the record reads at every launch.
    [Theory]
    [InlineData(1970, 1, 1, 9)]
    [InlineData(1969, 7, 20, 12)]
    public void A_new_player_under_a_clock_before_1970_relaunches_with_nothing_set_aside(int year, int month, int day, int hour)
    {
        using var game = TestGame.InLobby(new() { Clock = new HandClock { LocalNow = new DateTime(year, month, day, hour, 0, 0) } });
        game.Run(2);
        // Relaunched twice, because the second launch reads what the first one wrote.
        game.Relaunch();
        game.Run(1);
        game.Relaunch();

        Assert.Empty(game.Errors);
        Assert.Empty(Directory.GetFiles(game.DataFolder, "*damaged*"));
    }

    /// <summary>
    /// The last 32-bit second is 03:14:07 UTC on January 19, 2038. By UTC, at 20:00 that day
    /// midnight still fits in 32 bits but the cooldown times do not, and on January 20 the shop's
    /// day no longer fits either.
    /// </summary>
    [Fact]
    public void The_shop_keeps_its_day_its_cooldowns_and_its_goods_past_the_last_32_bit_second()
    {
        // The day before, every time still fits in 32 bits, as in the saves that players have now.
        using var game = TestGame.InLobby(new() { Clock = new HandClock { LocalNow = new DateTime(2038, 1, 18, 20, 0, 0) } });
        ClaimFreeGold(game);
        // A copy, so that a change the shop makes to its own dictionary cannot also change the
        // expected value.
        Dictionary<int, int> goods = new(ShopProxy.Instance.State._dicCardInfo);
        game.Relaunch(away: Minute);
        Assert.False(ShopProxy.Instance.HaveImportantNews());
        Assert.Equal(goods, ShopProxy.Instance.State._dicCardInfo);

        SetClock(game, new DateTime(2038, 1, 19, 20, 0, 0));
        goods = new(ShopProxy.Instance.State._dicCardInfo);
        ClaimFreeGold(game);
        Assert.Equal(goods, ShopProxy.Instance.State._dicCardInfo);
        Assert.InRange(ShopProxy.Instance.State._advRefreshTime - Utility.GetNowUnixTime(), 1, game.Tables.GetShopRefresh());

        SetClock(game, new DateTime(2038, 1, 20, 0, 0, 30));
        Assert.True(ShopProxy.Instance.HaveImportantNews());
    }

    /// <summary>
    /// Claims until the daily limit is reached. The clock moves past the cooldown after each claim,
    /// the last included, so when the loop ends it is the limit and not a cooldown that holds the
    /// gold back. The cap of 50 stops a shop that keeps offering.
    /// </summary>
    private static void ClaimFreeGold(TestGame game) => game.RepeatWhile(ShopProxy.Instance.HaveImportantNews, () =>
    {
        ShopProxy.Instance.OnBuyGold();
        Assert.False(ShopProxy.Instance.HaveImportantNews());
        Jump(game, TimeSpan.FromSeconds(game.Tables.GetShopAdColdTime(ShopProxy.FreeGold)));
    }, most: 50);

    /// <summary>
    /// Takes cards until the daily cap. Game time has to run after OnAddTickCount before the next
    /// check, hence the 1.5 seconds.
    /// </summary>
    private static void TakeEveryWelfareCard(TestGame game) => game.RepeatWhile(Welfare.IsCanGetWelfareRew, () =>
    {
        Welfare.OnAddTickCount();
        game.Run(1.5);
    }, most: 50);

    /// <summary>
    /// Takes raw ticks because the calendar-end cases lie up to 299 minutes past DateTime.MaxValue,
    /// which a DateTime cannot hold. It runs no frames, so it also works before a game exists.
    /// </summary>
    private static void SetUtc(HandClock clock, long utcTicks) =>
        clock.JumpCalendar(TimeSpan.FromTicks(utcTicks - clock.GetUtcNow().UtcTicks));

    private static void SetClock(TestGame game, DateTime local) => Jump(game, local - game.Clock.LocalNow);

    /// <summary>
    /// Moves the calendar and then runs three steps, so that the features' tickers see the new time
    /// before a test reads their state.
    /// </summary>
    private static void Jump(TestGame game, TimeSpan span)
    {
        game.Clock.JumpCalendar(span);
        game.Step(3);
    }
}
