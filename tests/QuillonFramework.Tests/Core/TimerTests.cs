/*
 * Drives the timer manager through a headless host whose clock the tests move by hand, then checks
 * what the callbacks wrote to a list or to the shared counter. An empty task list at the end shows
 * that finished tasks are removed.
 */
namespace QuillonFramework.Tests;

public sealed class TimerTests : FrameworkTest
{
    private int runs;

    [Fact]
    public void A_delay_counts_game_time_and_a_real_time_one_does_not()
    {
        List<string> done = [];
        Time.Scale = 0.5f;
        // At half speed game time reaches 0.475, 0.975 and 1.025 after the three runs, while real
        // time passes 1 in the second.
        Timers.AddOneShotTask(1, () => done.Add("game"));
        Timers.AddRealtimeOneShotTask(1, () => done.Add("real"));

        Host.Run(0.95);
        Assert.Empty(done);
        Host.Run(1);
        Assert.Equal(["real"], done);
        Host.Run(0.1);
        Assert.Equal(["real", "game"], done);
        Assert.Empty(Timers.Tasks);
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(0, 10)]
    [InlineData(-1, 10)]
    public void A_repeat_ends_at_its_limit_if_it_has_one(int repeatTimes, int expected)
    {
        Timers.AddRepeatTask(1, 1, repeatTimes, Count);
        Host.Run(10.5);

        Assert.Equal(expected, runs);
    }

    [Fact]
    public void A_task_that_fell_behind_catches_up_by_one_run_a_frame()
    {
        Timers.AddRealtimeRepeatTask(1, 1, 0, Count);
        Host.PauseFor(TimeSpan.FromSeconds(10));

        // Ten runs are due after the pause: four frames make four, and the next twenty make only
        // the remaining six.
        Host.Step(4);
        Assert.Equal(4, runs);
        Host.Step(20);
        Assert.Equal(10, runs);
    }

    [Fact]
    public void A_callback_may_add_and_stop_tasks_or_throw_without_harming_the_pass()
    {
        TimerTask? victim = null;
        Timers.AddOneShotTask(0, () => Timers.AddOneShotTask(0, () => runs += 10));
        Timers.AddOneShotTask(0, () => victim!.Stop());
        Timers.AddFrameExecuteTask(() => throw new InvalidOperationException("broken"));
        // The stop comes before the victim's first turn, so runs holds just the nested task's 10.
        victim = Timers.AddFrameExecuteTask(Count);
        Host.Step();

        Assert.Equal(10, runs);
        Assert.Empty(Timers.Tasks);
        Host.ExpectError("broken");
    }

    [Fact]
    public void An_updatable_ticks_once_a_frame_however_often_it_is_switched()
    {
        var ticker = new Ticker();
        Array.ForEach([true, true, false, true], ticker.EnableUpdate);
        Host.Step(10);

        Assert.Equal(Ticker.Last, ticker.Ticks);
        Assert.Empty(Timers.Tasks);
    }

    /// <summary>
    /// False lets a repeating task go on.
    /// </summary>
    private bool Count() => ++runs < 0;

    private sealed class Ticker : Updatable
    {
        public const int Last = 3;

        public int Ticks { get; private set; }

        protected override void OnUpdate(float deltaTime) => EnableUpdate(++Ticks < Last);
    }
}
