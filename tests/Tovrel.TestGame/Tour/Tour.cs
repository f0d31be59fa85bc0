namespace Game.Tests;

/// <summary>
/// Plays through every window of the game in its main states, and through every video. A path or a sprite that a template lacks
/// is an error in the log, which ends the tour.
/// </summary>
/// <param name="onSight">Called at each sight, with its name: the window's entry, then its state after a hyphen.</param>
public sealed partial class Tour(Action<TestGame, string> onSight)
{
    /// <summary>Long enough for a popup to spring in and its sprites to arrive.</summary>
    private const double SecondsToSettle = 0.5;

    private TestGame game = null!;

    /// <summary>The entries of the windows that have been looked at.</summary>
    public HashSet<string> Windows { get; } = [];

    /// <summary>The videos that have been watched and paid for.</summary>
    public HashSet<AdVideoType> Videos { get; } = [];

    /// <summary>Each leg is a run of the game of its own.</summary>
    public IReadOnlyDictionary<string, Action> Legs => new OrderedDictionary<string, Action>
    {
        ["launch"] = Launch,
        ["lobby"] = Lobby,
        ["team"] = Team,
        ["book"] = Book,
        ["shop"] = Shop,
        ["welfare"] = Welfare,
        ["calendar"] = Calendar,
        ["tasks"] = Tasks,
        ["draws"] = Draws,
        ["offers"] = HiddenOffers,
        ["deploy"] = Deployment,
        ["fight"] = CrowdedFight,
        ["defeat"] = Defeat,
        ["victory"] = Victory,
        ["tutorial"] = Tutorial,
    };

    /// <summary>Plays the legs of these names, or all of them.</summary>
    public void Play(params string[] only)
    {
        foreach (string leg in only.Length > 0 ? only : Legs.Keys)
        {
            Legs[leg]();
            game.Dispose();
        }
    }

    /// <summary>A player who has come as far as that level, with gold to spend.</summary>
    private static TestSetup PlayerAt(int chapter, int level, int gold = 1280) => TestSetup.At(chapter, level, gold);

    private void Look(string window, string state = "", double after = SecondsToSettle)
    {
        game.Window(window);
        game.Run(after);
        game.FailOnErrors();
        if (!game.IsOpen(window))
        {
            throw game.Failure($"The window \"{window}\" closed before it had been looked at.");
        }

        Windows.Add(window);
        onSight(game, state.Length > 0 ? $"{window}-{state}" : window);
    }

    /// <summary>Watches the video that the last tap asked for.</summary>
    private void Watch()
    {
        AdVideoType offered = RewardProxy.Instance.cueAdVideoType;
        game.WatchVideo();
        if (RewardProxy.Instance.cueAdVideoType == AdVideoType.None)
        {
            Videos.Add(offered);
        }
    }

    private void LetToastsPass() => game.RunUntil(() => game.Toasts.Count == 0);
}
