/*
 * Drives launches of the game through TestGame and checks what is registered, shown and loaded
 * between the first frame and the lobby, and what a quit leaves behind. Tests about the launch
 * itself begin with Booting or Boot and run frames until a condition holds; the others begin in
 * the lobby. Notifications go in through Send and are collected by the list that Hear returns,
 * which has to be asked for before the frames that matter. Facade, UIManager and Time are reached
 * statically, so a test reads there the state of the game it has started.
 */
namespace Game.Tests;

public sealed class LaunchTests : OnlineTest
{
    [Fact]
    public void As_shipped_the_game_starts_at_once_and_nothing_leaves_the_machine()
    {
        using TestGame game = Boot(new AppSettings());
        // The list is asked for before any frame runs, because MainCommand is sent during the
        // launch. Asked for later, it would miss the notification and the count of one at the end
        // would fail.
        List<Notification> mainScene = game.Hear("MainCommand");
        GameObject startPicture = GameEntry.Current!.defaultUI!;
        game.Run(0.5);
        Assert.True(game.IsOpen("Loading"));
        Assert.False(startPicture.ActiveSelf);
        Assert.NotNull(Facade.Instance.RetrieveProxy(CurrencyProxy.NAME));

        game.RunUntilLobby();
        Assert.InRange(Time.RealTime, 3, 4);
        RewardProxy.Instance.OnShowVideo(AdVideoType.None);
        // A video is watched and a further minute is played before the network is checked, so a
        // connection opened late, by a reward or a timer, would be noticed as well.
        game.WatchVideo();
        game.Run(60);

        Assert.Single(mainScene);
        Assert.Empty(Network.Dialled);
    }

    [Fact]
    public void Models_commands_mediators_and_systems_are_registered_in_their_order()
    {
        using var game = TestGame.Booting();
        // Stops the launch as soon as the ScrivaManager exists. The lists below are compared whole
        // and in order, so adding, removing or moving a registration means changing them too.
        game.RunUntil(() => ScrivaManager.Existing is not null);

        Assert.Equal(Words("""
            DataTableProxy PersistentDataProxy GlobalDataProxy CharacterProxy WebRequestProxy MediatorCacheProxy
            CurrencyProxy ChapterProxy Game.BattleProxy Game.CellPathProxy Game.SkillProxy Game.TaskProxy Game.LoginRewardProxy
            HeroProxy PictorialBookProxy BattleMapProxy SignInProxy WelfareProxy Game.TeamProxy LotteryProxy Game.SettingProxy
            OpenBoxProxy ShopProxy AdsProxy Game.GuideProxy
            """), Facade.Instance.ProxyNames);

        // The mediator cache has registered its two commands before the game's own list does.
        Assert.Equal(Words("""
            RegistMediatorCommand RemoveMediatorCommand LoadSceneCommand LoadingCommand MainCommand BattleMapCommand
            DamageableCommand BattleLogicCommand CreateBulletCommand OpenTipsCommand BattleHeroInfoCommand
            """), Facade.Instance.CommandNames);
        Assert.Equal(Words("""
            Game.LoadingMediator Game.TaskMediator Game.LoginRewardDataMediator Game.PictorialBookMeidator Game.SignInMediator
            Game.WelfareMediator Game.ShopMediator
            """), Facade.Instance.MediatorNames);
        Assert.Equal(Words("""
            BattleMap EnemyFindComponent PathFinding Move AtkComponent SkillHit SkillMove DelayDestroyComponent
            RoleAnimationComponent SyncTransform AutoDestroy SkillRem SkillBullet SkillBulletFly SkillBulletHit SkillHeal
            SkillEarthquake ChainHitBullet SkillBarrage SkillInferno BuffComponent SkillResurrect SkillShield SkillTeleport
            SkillClone SkillCall SkillHealSelf SkillDivide SkillCloneEffect SkillShieldEffect SkillTeleportEffect SkillTaunt
            """), ComponentSystemManager.Instance.Systems.Select(system => system.GetType().Name.Replace("System", "")));

        // Splits at spaces and at both line-end characters, so the lists above may be wrapped
        // anywhere and the file may have either kind of line ending.
        static string[] Words(string text) => text.Split((char[])[' ', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
    }

    [Fact]
    public void Quitting_in_any_frame_of_the_launch_is_clean_and_the_next_launch_works()
    {
        using var game = TestGame.Booting();
        // Each pass lets the launch run for a growing number of frames, 0 to 24, and then starts
        // the next one over it. The launch is thus cut off at 25 different points, and the last
        // one has to reach the lobby.
        for (int frames = 0; frames < 25; frames++)
        {
            game.Step(frames);
            game.Launch();
        }

        game.RunUntilLobby();
    }

    [Fact]
    public void Quitting_takes_down_every_model_and_command()
    {
        using var game = TestGame.InLobby();
        game.Quit();

        Assert.Empty(Facade.Instance.ProxyNames.Concat(Facade.Instance.CommandNames));
    }

    [Fact]
    public void A_mistyped_environment_is_reported_and_the_game_starts()
    {
        using TestGame game = Boot(new AppSettings { ConfigCenterEnv = "prod" });
        game.RunUntilLobby();

        game.ExpectError("ConfigCenterEnv is \"prod\"");
    }

    [Fact]
    public void The_loading_bar_never_moves_back_and_the_tips_change()
    {
        using var game = TestGame.Booting();
        var loading = (LoadingWindow)game.Window("Loading");
        game.Send(LoadingMediator.LOADING_PROGESS, 0.456f);
        game.Send(LoadingMediator.LOADING_PROGESS, 0.3f);
        // The lower value 0.3 arrives second and is ignored. The label rounds to whole percent:
        // 0.456 is 45.6, shown as 46%.
        Assert.Equal(0.456f, game.Find<Slider>("Loading", "Panel/ProgressBar").Value);
        Assert.Equal("46%", game.TextOf("Loading", "Panel/ProgressBar/ProgressLabel"));

        // With no command to load the scene, the window stays up.
        game.RunUntil(() => Facade.Instance.CommandNames.Contains(LoadSceneCommand.Name));
        Facade.Instance.RemoveCommand(LoadSceneCommand.Name);
        Text tip = loading.Find<Text>("Panel/Tips/TipsText");
        string first = tip.Value;
        game.RunUntil(() => tip.Value != first);
        // The remainder shows that the tip changed at a multiple of four seconds, give or take
        // frames: a change at 4.1 s leaves 0.1 and passes, one at 3.9 s leaves 3.9 and fails.
        Assert.InRange(Time.RealTime % 4, 0, 0.5);
    }

    [Fact]
    public void A_change_of_scene_closes_the_old_screen_and_loads_the_new_one_once()
    {
        using var game = TestGame.InLobby();
        UIManager.Instance.CloseWindow(UIConfig.Loading);
        // With the real command gone, the notification is recorded without its usual effect.
        Facade.Instance.RemoveCommand("BattleMapCommand");
        List<Notification> entered = game.Hear("BattleMapCommand");
        game.Open(UIConfig.Login);

        game.Send(LoadSceneCommand.Name, LoadSceneCommand.UnloadActiveScene);
        game.Send(LoadingCommand.Name, MapIds.FirstBattle);
        game.Run(1);
        // This second request arrives one second into the first. The checks at the end expect one
        // entry into the battle map and one scene beside Boot, so it must not start another load.
        game.Send(LoadingCommand.Name, MapIds.Main);
        game.Send(LoadingMediator.LOADING_NOASSETSDOWNLOAD);
        // Now 2.9 s have passed since the first request: the old screen is already closed, but the
        // battle map has not been entered yet.
        game.Run(1.9);
        Assert.False(game.IsOpen("Login"));
        Assert.Empty(entered);

        game.Run(3);
        Assert.Equal([new Notification("BattleMapCommand", null, "EnterBattleMap")], entered);
        Assert.Equal(["Boot", "Scene_01"], SceneManager.Scenes.Select(scene => scene.Name));
    }

    [Fact]
    public void The_login_window_closes_at_its_button()
    {
        using var game = TestGame.InLobby();
        UIManager.Instance.CloseAllWindows();
        game.Open(UIConfig.Login);
        game.Tap("Login", "Panel/Bg/StartTextBtn");

        Assert.False(game.IsOpen("Login"));
    }

    [Fact]
    public void Toasts_stand_side_by_side_and_close_after_three_seconds_even_while_time_stands_still()
    {
        using var game = TestGame.InLobby();
        Toast("关闭");
        game.Run(0.5);
        UIManager.Instance.CloseWindowByLayer(UILayer.Default);

        // From here the scaled clock stands still, so the toasts have to count real time. The
        // first appears at 0 s and the second at 1 s: at 2.9 s both stand, at 3.1 s the second is
        // left, and at 4.1 s none is.
        Time.Scale = 0;
        Toast("一");
        game.Run(1);
        Toast("二");
        game.Run(1.9);
        Assert.Equal(["一", "二"], game.Toasts);
        game.Run(0.2);
        Assert.Equal(["二"], game.Toasts);
        game.Run(1);
        Assert.Empty(game.Toasts);

        void Toast(string text) => game.Send(OpenTipsCommand.Name, new OpenTipsParam(text, 0, default, Color.White));
    }
}
