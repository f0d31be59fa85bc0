using Tovrel.Playtest.Playing.Battle;
using Tovrel.Playtest.Playing.Daily;
using Tovrel.Playtest.Playing.Lobby;
using Tovrel.Playtest.Playing.Popups;
using static System.FormattableString;

namespace Tovrel.Playtest.Playing;

/// <summary>
/// A sensible player, who sees only what is on screen and acts only through the pointer. It takes the game up wherever it
/// stands: each move goes to the window in front, and from the lobby it plays the furthest level.
/// </summary>
internal sealed class Player(TestGame game, Habits habits, int seed)
{
    private const double ReactionSeconds = 0.3;

    // Its own dice, so that its whims take nothing from the game's.
    private readonly Random whims = new(seed);

    private readonly HandFollower hand = new(game);

    /// <summary>Front to back.</summary>
    private readonly IScreen[] screens =
    [
        new Announcement(UIConfig.UnLockRoleWindow, "CloseBtn"),
        new Announcement(UIConfig.RewardWindow, "closeBtn"),
        new BoxScreen(),
        new Announcement(UIConfig.RoleInfoUI, "closeBtn"),
        new HeroScreen(),
        new DrawScreen(),
        new LoginRewardScreen(),
        new SignInScreen(),
        new WelfareScreen(),
        new TaskScreen(),
        new ShopScreen(),
        new Announcement(UIConfig.BattleQuitUI, "Panel/QuitBg/BackGameBtn"),
        new HiddenOfferScreen(),
        new ResultScreen(),
        new SettingsScreen(),
        new ReviveScreen(),
        new DiscardScreen(),
        new DeployScreen(),
        new Announcement(UIConfig.LoginReward, "Mask/rolePanel/closeBtn"),
        new Announcement(UIConfig.WelfareUI, "Mask/Panel/closeBtn"),
        new BookScreen(),
        new TeamScreen(),
        new LobbyScreen(),
    ];

    public Habits Habits => habits;

    public Board Board { get; } = new(game);

    /// <summary>The last battle was lost.</summary>
    public bool IsStuck { get; set; }

    /// <summary>The number on the gold bar.</summary>
    public int Gold => game.Gold;

    /// <summary>Makes one move, or none if there is nothing to do but watch, and takes a moment to look again.</summary>
    public void Move()
    {
        if (game.IsVideoPlaying)
        {
            game.WatchVideo();
        }
        else if (hand.Fingertip is not null)
        {
            hand.Follow();
        }
        else if (Array.Find(screens, screen => Look(screen.Window) is { } view && screen.WantsAttention(view)) is { } front)
        {
            front.Act(Look(front.Window)!, this);
        }

        game.Run(ReactionSeconds);
    }

    /// <summary>Plays until the condition holds, and fails on an error in the log or after that many moves.</summary>
    /// <param name="what">What the player waits for, for the failure to name.</param>
    public void PlayUntil(Func<bool> condition, int mostMoves, string what)
    {
        for (int moves = 0; !condition(); moves++)
        {
            if (moves == mostMoves)
            {
                string open = string.Join(", ", UIManager.Instance.Windows.Select(window => window.config.name));
                throw game.Failure(Invariant($"The player waited {mostMoves} moves in vain for {what}. Open windows: {open}."));
            }

            Move();
            game.FailOnErrors();
        }
    }

    /// <summary>Null unless that window is open.</summary>
    public View? Look(UIWindowParams window) => game.IsOpen(window.name) ? new View(game, game.Window(window.name)) : null;

    /// <summary>Taps a video's button if it is there and the player feels like it. Ask once for each offer.</summary>
    public bool MayWatch(View view, string button) => MayWatch(view, view[button]);

    /// <inheritdoc cref="MayWatch(View, string)"/>
    public bool MayWatch(View view, GameObject button) =>
        view.CanPress(button) && whims.NextDouble() < habits.VideoShare * (IsStuck ? 2 : 1) && view.Tap(button);
}
