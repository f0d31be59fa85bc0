namespace Game.Tests;

/// <summary>
/// The whole game with its real content, played without a display. Each area adds its own steps in a partial file.
/// </summary>
public sealed partial class TestGame : HeadlessHost
{
    private readonly bool keepLoginReward;

    private TestGame(TestSetup setup)
        : base(HostOptions(setup))
    {
        keepLoginReward = setup.KeepLoginReward;
        if (setup.Save.Count > 0 && setup.SaveWithoutDigest)
        {
            WriteSave(Json.Write(Texts(setup.Save)));
        }
        else if (setup.Save.Count > 0)
        {
            WriteSave(setup.Save);
        }
    }

    public DataTableProxy Tables => DataTableProxy.Instance;

    public int Gold => CurrencyProxy.Instance.CacheGold;

    /// <summary>The cards of all heroes together.</summary>
    public int Cards => HeroProxy.Instance.GetAllHeroInfo().Values.Sum(hero => hero.nm);

    public string SavePath => Path.Combine(DataFolder, "player.dat");

    /// <summary>The save file, once the changes made so far are on the disk: each record's JSON text by its key.</summary>
    public Dictionary<string, string> SaveOnDisk => SaveFiles.Records(SaveBytes);

    /// <summary>The bytes of the save file, once the changes made so far are on the disk, or have failed to get there.</summary>
    public byte[] SaveBytes
    {
        get
        {
            SaveNow();
            return File.ReadAllBytes(SavePath);
        }
    }

    private static bool IsInLobby => SceneManager.ActiveScene.Name == "Scene_Main"
        && !UIManager.Instance.Windows.Any(window => window.IsLoading);

    /// <summary>The game before its first frame.</summary>
    public static TestGame Booting(TestSetup? setup = null) => new(setup ?? new TestSetup());

    /// <summary>The game once the main scene and its windows are there.</summary>
    public static TestGame InLobby(TestSetup? setup = null)
    {
        TestGame game = Booting(setup);
        game.RunUntilLobby();
        return game;
    }

    public void RunUntilLobby()
    {
        RunUntil(() => IsInLobby);
        if (!keepLoginReward)
        {
            UIManager.Instance.CloseWindow(UIConfig.LoginReward);
        }
    }

    /// <summary>The player quits, stays away for a while, and starts the game again.</summary>
    public void Relaunch(TimeSpan away = default)
    {
        Quit();
        Clock.Advance(away);
        Launch();
        RunUntilLobby();
    }

    /// <summary>Writes the changes made so far, without waiting for the frame's end, and waits for the disk.</summary>
    /// <returns>False when the disk would not take them.</returns>
    public bool SaveNow() =>
        !Runtime.IsRunning || Facade.Instance.RetrieveProxy(CharacterProxy.NAME) is not CharacterProxy save
        || save.SaveNow(TimeSpan.FromSeconds(10));

    /// <summary>A record of the save file.</summary>
    public T Saved<T>(ModelStorage key) => Json.Read<T>(SaveOnDisk[key.ToString()]);

    /// <summary>
    /// Replaces the save file, for the next launch to find, as the game writes it. A string is stored as it is, anything else
    /// as its JSON.
    /// </summary>
    public void WriteSave(Dictionary<ModelStorage, object> records) => WriteSave(Texts(records));

    /// <summary>Replaces the save file, for the next launch to find, by those records as the game writes them.</summary>
    public void WriteSave(Dictionary<string, string> records) => File.WriteAllBytes(SavePath, SaveFiles.Sealed(records));

    /// <summary>
    /// Replaces the save file by that text, encrypted as a release before digests wrote it, or as a hand puts it in place,
    /// with no digest to prove it.
    /// </summary>
    public void WriteSave(string text) => File.WriteAllBytes(SavePath, SaveFiles.Unsealed(text));

    public void Send(string notification, object? body = null, string? type = null) =>
        Facade.Instance.SendNotification(notification, body, type);

    /// <summary>A list that fills with the notifications of these names, from now until the game quits.</summary>
    public List<Notification> Hear(params string[] names)
    {
        var ear = new Ear(names);
        Facade.Instance.RegisterMediator(ear);
        return ear.Heard;
    }

    private static Dictionary<string, string> Texts(Dictionary<ModelStorage, object> records) =>
        records.ToDictionary(pair => pair.Key.ToString(), pair => pair.Value as string ?? Json.Write(pair.Value));

    private static HeadlessOptions HostOptions(TestSetup setup) => new()
    {
        Seed = setup.Seed,
        Clock = setup.Clock,
        Settings = setup.Settings with { OpenGuide = setup.OpenGuide },
        Configure = setup.Configure,
        OnLaunch = () =>
        {
            setup.Supply?.Invoke();
            Boot.Load();
        },
    };

    private sealed class Ear(string[] names) : Mediator(Guid.NewGuid().ToString())
    {
        public List<Notification> Heard { get; } = [];

        public override string[] ListNotificationInterests() => names;

        public override void HandleNotification(Notification notification) => Heard.Add(notification);
    }
}
