using System.Globalization;
using static System.FormattableString;

namespace Tovrel.Playtest.Monkeying;

// What the clock renews: each of these may start afresh at the launch, but only where the game's own rule says its time has come.
internal sealed partial class Belongings
{
    /// <summary>
    /// A time that the launch held to its clock is where the clock stood a few frames before the count; one that moved further
    /// back would bring a claim round early.
    /// </summary>
    private static readonly TimeSpan HeldToTheClock = TimeSpan.FromMinutes(1);

    /// <summary>Null for a player whose tasks have never been picked.</summary>
    private TaskProxy.TaskSaveData? tasks;

    private ShopData shop = new();
    private WelfareData welfare = new();
    private (int Claims, long LastTicks) signIn;
    private (int Claims, long LastTicks) loginReward;

    /// <summary>
    /// The tasks are loaded with the lobby; until then they are what the save holds. A pick that was never saved holds nothing
    /// earned, since every change to the tasks saves them, and the next launch picks afresh.
    /// </summary>
    private void CountDaily()
    {
        TaskProxy taskProxy = TaskProxy.Instance;
        string? savedTasks = CharacterProxy.Instance.GetCache(ModelStorage.Task);
        tasks = taskProxy.isLogin && savedTasks is not null
            ? new TaskProxy.TaskSaveData
            {
                lastRefreshTime = taskProxy.lastRefreshTimeTicks,
                dailyTasks = taskProxy.dailyTask,
                mainTasks = taskProxy.mainTask,
            }
            : Json.TryRead<TaskProxy.TaskSaveData>(savedTasks);
        tasks = tasks is null ? null : Copy(tasks);
        (shop, welfare) = (Copy(ShopProxy.Instance.State), Copy(WelfareProxy.Instance.State));
        signIn = (SignInProxy.Instance.GetSignTimes(), SignInProxy.Instance.GetLastSignInTime());
        loginReward = (LoginRewardProxy.Instance.GainLogicRewTimes, LoginRewardProxy.Instance.LastGainRewTimeTicks);
    }

    private void LostDaily(Belongings quit, List<string> lost)
    {
        DateTime now = Clock.Now;
        LostFromTasks(quit.tasks, now, lost);
        LostFromShop(quit.shop, lost);
        LostFromWelfare(quit.welfare, lost);
        LostFromCycle("sign-in", quit.signIn, signIn, now, lost);
        LostFromCycle("login reward", quit.loginReward, loginReward, now, lost);
    }

    /// <summary>
    /// A main task claimed stays claimed, and one not yet claimed stays on offer. Until a day after the daily tasks were picked,
    /// no daily task goes back in its progress or its state.
    /// </summary>
    private void LostFromTasks(TaskProxy.TaskSaveData? quit, DateTime now, List<string> lost)
    {
        if (quit is null)
        {
            return;
        }

        if (tasks is null)
        {
            lost.Add("the tasks are gone");
            return;
        }

        HashSet<int> open = [.. tasks.mainTasks.Select(task => task.id)];
        HashSet<int> openAtQuit = [.. quit.mainTasks.Select(task => task.id)];
        lost.AddRange(open.Except(openAtQuit).Select(id => Invariant($"main task {id} was claimed, and is offered again")));
        lost.AddRange(openAtQuit.Except(open).Select(id => Invariant($"main task {id} was open, and is gone")));
        if (now.Ticks - TimeSpan.TicksPerDay >= quit.lastRefreshTime)
        {
            return;
        }

        if (MovedBack(quit.lastRefreshTime, tasks.lastRefreshTime, now.Ticks, HeldToTheClock.Ticks))
        {
            lost.Add($"the daily tasks were picked at {At(quit.lastRefreshTime)}, and are said to be at "
                + At(tasks.lastRefreshTime));
        }

        foreach (SaveTaskBaseData before in quit.dailyTasks)
        {
            SaveTaskBaseData? after = tasks.dailyTasks.Find(task => task.id == before.id);
            if (after is null || after.value < before.value || after.taskState < before.taskState)
            {
                lost.Add(Invariant($"daily task {before.id} was {Describe(before)} within a day of its pick, and is ")
                    + (after is null ? "gone" : Describe(after)));
            }
        }
    }

    /// <summary>A good bought is not for sale again until the goods change, nor is free gold claimed again on its day.</summary>
    private void LostFromShop(ShopData quit, List<string> lost)
    {
        bool goodsDue = quit._advRefreshTime <= Utility.GetNowUnixTime() || quit._dicCardInfo.Count != ShopProxy.Goods.Count;
        foreach (int good in ShopProxy.Goods)
        {
            if (!goodsDue && quit._dicCardRecive.GetValueOrDefault(good) && !shop._dicCardRecive.GetValueOrDefault(good))
            {
                lost.Add(Invariant($"the shop's good {good} was bought, and is for sale again before the goods change"));
            }
        }

        // A new shop day starts at the midnight that the clock has reached, so it lies after the last.
        if (shop._freeGoldTimes < quit._freeGoldTimes && shop._lastRefreshTime <= quit._lastRefreshTime)
        {
            lost.Add(Invariant(
                $"the shop's free gold claimed today went from {quit._freeGoldTimes} to {shop._freeGoldTimes} on the same day"));
        }
    }

    /// <summary>The gifts claimed stay claimed, and the videos watched for a gift count until it expires.</summary>
    private void LostFromWelfare(WelfareData quit, List<string> lost)
    {
        if (welfare._newWelfare < quit._newWelfare)
        {
            lost.Add(Invariant($"the new player's gifts claimed went from {quit._newWelfare} to {welfare._newWelfare}"));
        }

        // A new day starts when the clock has passed midnight, and is set then.
        if (welfare._roleNum < quit._roleNum && welfare._lastSignTime <= quit._lastSignTime)
        {
            lost.Add(Invariant($"the gifts earned today went from {quit._roleNum} to {welfare._roleNum} on the same day"));
        }

        if (welfare._tickCount < quit._tickCount && quit._createTime > Utility.GetNowUnixTime())
        {
            lost.Add(Invariant($"the videos watched for the gift of hero {quit._roleId} went from {quit._tickCount} to ")
                + Invariant($"{welfare._tickCount} before it expired"));
        }
    }

    /// <summary>The claims of a seven-day cycle start again only a day after its last; the last claim never moves back.</summary>
    private static void LostFromCycle(
        string name, (int Claims, long LastTicks) quit, (int Claims, long LastTicks) after, DateTime now, List<string> lost)
    {
        bool restarts = quit.Claims >= SevenDayCycle.Days && now.Ticks - TimeSpan.TicksPerDay >= quit.LastTicks
            && after.Claims == 0;
        if (after.Claims < quit.Claims && !restarts)
        {
            lost.Add(Invariant($"the {name}'s claims went from {quit.Claims} to {after.Claims}"));
        }
        else if (after.Claims == quit.Claims && MovedBack(quit.LastTicks, after.LastTicks, now.Ticks, HeldToTheClock.Ticks))
        {
            lost.Add($"the {name}'s last claim was at {At(quit.LastTicks)}, and is said to be at {At(after.LastTicks)}");
        }
    }

    /// <summary>Earlier than it was, and further back than the clock, to which the launch holds a time that lies ahead.</summary>
    private static bool MovedBack(long before, long after, long now, long slack) => after < before && after < now - slack;

    private static string Describe(SaveTaskBaseData task) => Invariant($"{task.taskState} at {task.value} of {task.maxValue}");

    private static string At(long ticks) => new DateTime(ticks).ToString("s", CultureInfo.InvariantCulture);

    private static T Copy<T>(T value) => Json.Read<T>(Json.Write(value));
}
