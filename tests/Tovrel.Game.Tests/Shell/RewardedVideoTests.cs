/*
 * Plays rewarded videos in a running game and checks their input lock, timing, payment, log events
 * and threads, and what a quit or a kill leaves of the reward. RewardProxy.OnShowVideo names the
 * reward and starts the video; the payment then shows as a notification, as gold, or as something
 * given back at the next launch. TestGame moves time on, either to the end with WatchVideo or in
 * exact seconds with Run. Funnel reads the order of the ad events back from the log.
 */
using Tovrel.Engine.Input;
using Tovrel.Engine.Services;

namespace Game.Tests;

public sealed class RewardedVideoTests
{
    private const string NotReady = "广告准备中……";

    [Fact]
    public void A_video_takes_all_input_for_five_seconds_and_then_pays_once()
    {
        using var game = TestGame.InLobby();
        List<Notification> paid = game.Hear(Notice.ON_DISCOUNTREWARD);
        // The window is opened to have a button that could be touched if the video did not hold
        // the input.
        game.Open(UIConfig.ExitGame);
        RewardProxy.Instance.OnShowVideo(AdVideoType.HeroInfoDiscountReward);
        PlatformManager.Instance.ShowRewardVideoAD();
        game.Run(1.5);
        // The toast comes from the second request, made while the first video was taking the
        // screen. At 1.5 s about 3.5 of the five seconds remain, and the countdown shows the
        // started second, 4.
        Assert.Equal([NotReady], game.Toasts);
        Assert.Equal("4", Interlude.Playing!.Countdown!.Value);
        Assert.True(Pointer.IsReservedForUI);
        Assert.False(game.CanTouch("ExitGame", "Mask/Panel/QuitBtn"));

        // The minute away does not count as watching: after 1.5 s and 3 s of play the video is
        // still running and nothing is paid.
        game.PauseFor(TimeSpan.FromMinutes(1));
        game.Run(3);
        Assert.Equal((true, 0), (game.IsVideoPlaying, paid.Count));

        game.WatchVideo();
        Assert.Equal(["奖励领取成功"], game.Toasts);
        Assert.Single(paid);
        Assert.False(Pointer.IsReservedForUI);
        // The next load is asked for as soon as a video shows, so its request comes before the
        // reward and its success after it.
        Assert.Equal(
            ["loadmopubads", "adsloadsuccess", "showmopubads", "loadmopubads", "adsreceivedreward", "adsloadsuccess"],
            Funnel(game));
    }

    [Fact]
    public void A_video_that_is_closed_early_pays_nothing_and_the_next_one_plays()
    {
        using var game = TestGame.InLobby();
        List<Notification> paid = game.Hear(Notice.ON_DISCOUNTREWARD);
        RewardProxy.Instance.OnShowVideo(AdVideoType.HeroInfoDiscountReward);
        // Half a second short of the end, so the skip falls late in the video and still must not
        // pay.
        game.Run(4.5);
        game.SkipVideo();
        game.Run(1);
        Assert.Equal(["奖励领取失败"], game.Toasts);
        Assert.Empty(paid);

        RewardProxy.Instance.OnShowVideo(AdVideoType.HeroInfoDiscountReward);
        game.WatchVideo();
        Assert.Single(paid);
    }

    [Fact]
    public void Every_hero_of_the_interlude_stays_whole_on_the_screen_from_start_to_end()
    {
        using var game = TestGame.InLobby();
        RewardProxy.Instance.OnShowVideo(AdVideoType.HeroInfoDiscountReward);
        game.RunUntil(() => game.IsVideoPlaying, seconds: 1);

        // The light behind the heroes may spill over the edges; nothing else may.
        Image[] pictures =
        [
            .. Interlude.Playing!.GameObject.GetComponentsInChildren<Image>()
                .Where(image => !IsLight(image.Transform)),
        ];
        // The time seen only serves the message of a failure; the loop itself ends with the video.
        // Activity is asked again in every frame, as pictures may come and go.
        for (double seen = 0; game.IsVideoPlaying; seen += 1 / 60.0)
        {
            foreach (Image picture in pictures.Where(image => image.GameObject.ActiveInHierarchy))
            {
                Rect bounds = UISpace.ScreenBounds(picture.RectTransform);
                // The part on the screen equals the whole picture only if no edge lies outside.
                Assert.True(
                    Screen.Bounds.Intersect(bounds) == bounds,
                    $"At {seen:0.00} s {picture.GameObject.Transform.Parent!.GameObject.Name}/{picture.GameObject.Name} lies at {bounds}.");
            }

            game.Step();
        }

        // Climbs through the parents, so a picture anywhere below a light counts as light too. The
        // climb ends at the root, which has no parent.
        static bool IsLight(Transform? part) =>
            part is not null && (part.GameObject.Name is "Shine" or "Flash" or "Wave" || IsLight(part.Parent));
    }

    [Fact]
    public void Without_a_video_the_player_is_told_and_one_load_is_asked_for()
    {
        using var game = TestGame.InLobby(new() { Supply = TestSetup.BreakVideos });
        PlatformManager.Instance.ShowRewardVideoAD();
        PlatformManager.Instance.ShowRewardVideoAD();
        game.Run(1);

        Assert.Equal([NotReady, NotReady], game.Toasts);
        // Each of the two requests leads to one load and one failure; a failed load does not start
        // another by itself.
        Assert.Equal(["loadmopubads", "adsloadfailed", "loadmopubads", "adsloadfailed"], Funnel(game));
    }

    [Fact]
    public void The_service_calls_from_its_own_thread_and_the_reward_is_granted_on_the_main_one()
    {
        var attribution = new NotedAttribution();
        using var game = TestGame.InLobby(
            new() { Configure = start => start with { Services = new() { Attribution = attribution } } });
        int grantedOn = 0;
        RewardProxy.Instance.OnShowVideo(AdVideoType.HeroInfoDiscountReward);
        // Notes the thread on which the reward's event is logged, and keeps the noted one when any
        // other line comes.
        void NoteThread(LogLevel level, string line) =>
            grantedOn = line.EndsWith(AppEvents.ADSRECEIVEDREWARD, StringComparison.Ordinal)
                ? Environment.CurrentManagedThreadId : grantedOn;
        Log.Written += NoteThread;
        game.WatchVideo();
        // Log.Written is static, so the handler is taken off before the relaunch writes more
        // lines.
        Log.Written -= NoteThread;
        game.Relaunch();

        Assert.Equal(Environment.CurrentManagedThreadId, grantedOn);
        // The thread's name inside the third entry proves that the service really called from its
        // own thread, without which the check above would mean little. The second launch logs in
        // without registering again.
        Assert.Equal(
            ["start _default_", "register", "log in", "show csj on Advertising", "start _default_", "log in"], attribution.Calls);
    }

    /// <summary>
    /// The columns are the video that is cut short, the moment, the way the game ends, how many
    /// times the shown reward has been added to the gold at the next launch, and what is given back
    /// there. If 100 was shown, the first row finds 100 more gold and the rest on offer, the others
    /// 500.
    /// </summary>
    [Theory]
    [InlineData("result's", "ends", "kill", 1, "crystals and box")]
    [InlineData("result's", "ends", "quit", 5, "box")]
    [InlineData("result's", "has paid", "kill", 5, "box")]
    [InlineData("box's", "ends", "quit", 5, "second opening")]
    [InlineData("box's", "has paid", "kill", 5, "second opening")]
    public void What_a_video_earned_outlasts_a_quit_or_a_kill_as_it_ends_or_once_it_has_paid(
        string video, string moment, string end, int multiple, string givenBack)
    {
        using var game = TestGame.InBattle(deployed: [(1, 3), (2, 3), (3, 3), (4, 3)]);
        game.WinLevel();
        (int before, int shown) = (game.Gold, RewardProxy.Instance.GetChapterReward());
        game.TapResultButton("VideoBtn");
        // If the box's video is the one under test, the result's is watched through to its
        // payment, hence the multiple of 5 in those rows.
        SitThrough(video == "result's");

        // The crystals that the box held are not the result's.
        int boxGold = 0;
        if (video == "box's")
        {
            game.RevealBox();
            boxGold = OpenBoxProxy.Instance.BoxRewardInfo[OpenBoxProxy.GOLD_KEY];
            game.TapBoxButton("VideoBoxBtn");
            SitThrough(isTheOne: true);
        }

        // A kill leaves the save as its last write left it on the disk.
        byte[] save = game.SaveBytes;
        game.Quit();
        if (end == "kill")
        {
            // Written after Quit, so that it undoes whatever quitting has saved.
            File.WriteAllBytes(game.SavePath, save);
        }

        game.Launch();
        game.RunUntilLobby();
        Assert.Equal(shown * multiple, game.Gold - before - boxGold);
        Assert.Equal(givenBack, game.TakeWhatIsGivenBack());

        // What was given back once must not be offered again.
        game.Relaunch();
        Assert.Equal("nothing", game.TakeWhatIsGivenBack());

        void SitThrough(bool isTheOne)
        {
            if (isTheOne && moment == "ends")
            {
                // Stops at the first sign that the video is over, without waiting for the payment
                // as WatchVideo does. The video has to be seen playing first, or the second wait
                // would be over at once.
                game.RunUntil(() => game.IsVideoPlaying, seconds: 1);
                game.RunUntil(() => !game.IsVideoPlaying, Interlude.Seconds + 1);
            }
            else
            {
                game.WatchVideo();
            }
        }
    }

    [Fact]
    public void A_queued_action_that_throws_runs_once_and_spares_the_rest()
    {
        using var game = TestGame.InLobby();
        PlatformManager.Instance.AddAction(() => throw new InvalidOperationException("broken"));
        PlatformManager.Instance.AddAction(() => CurrencyProxy.Instance.AddGold(1));
        game.Run(1);

        // A second has many frames, so a broken action left in the queue would be reported more
        // than once. The gold shows that the action behind it still ran.
        Assert.Equal((1, 1), (game.ExpectError("broken"), game.Gold));
    }

    /// <summary>
    /// A line without the marker splits into one piece and is left out; "[Analytics]
    /// af_adsloadsuccess" splits into two, of which the second is the event.
    /// </summary>
    private static IEnumerable<string> Funnel(TestGame game) =>
        game.LogLines.Select(line => line.Message.Split("[Analytics] af_"))
            .Where(pieces => pieces.Length == 2).Select(pieces => pieces[1]);

    /// <summary>
    /// Writes the calls down in the order in which they come, so that a test can compare the whole
    /// sequence, together with the name of the thread that reports a shown ad.
    /// </summary>
    private sealed class NotedAttribution : IAttributionService
    {
        public List<string> Calls { get; } = [];

        public string DeviceId => "device";

        public void SetLogPrinting(bool on) { }

        public void SetAttributionCallback(Action<string, int> callback) { }

        public void Initialize(string appKey, string channel) => Calls.Add($"start {channel}");

        public void Register(string account) => Calls.Add("register");

        public void LogIn(string account) => Calls.Add("log in");

        public void RecordAdShow(string network, string placementId, bool played) =>
            Calls.Add($"show {network} on {Thread.CurrentThread.Name}");

        public void RecordAdClick(string network, string placementId) => Calls.Add("click");
    }
}
