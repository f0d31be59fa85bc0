using Tovrel.Playtest.Playing;

namespace Tovrel.Playtest.Monkeying;

/// <summary>Shows that the lobby can be reached by pointer from wherever the monkey has left the game.</summary>
internal sealed class WayHome(TestGame game, Player player)
{
    /// <summary>Far longer than any battle, or any round of the lobby.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(15);

    private bool IsHome => player.Look(UIConfig.Main)?.CanPress("Panel/StartBtn") == true
        && !UIManager.Instance.Windows.Any(window => window.IsLoading);

    /// <param name="playsOn">A battle is played to its end, and not given up at the first chance.</param>
    public void Walk(bool playsOn)
    {
        game.Note("the way back to the lobby begins");
        long start = game.Clock.GetTimestamp();
        while (!IsHome)
        {
            if (playsOn || !TryToGiveUp())
            {
                player.Move();
            }

            if (game.Clock.GetElapsedTime(start) > Patience)
            {
                throw game.Failure($"The lobby cannot be reached. Open windows: {OpenWindows()}. Stage: {game.Map.Stage}.");
            }
        }

        if (game.IsOpen(UIConfig.HUDWindow.name) || game.IsOpen(UIConfig.BattleMainUI.name))
        {
            throw game.Failure($"A battle's windows have stayed open in the lobby: {OpenWindows()}.");
        }
    }

    private static string OpenWindows() => string.Join(", ", UIManager.Instance.Windows.Select(window => window.config.name));

    /// <summary>Only at deployment, so that a battle which hangs in another stage is not left unnoticed.</summary>
    private bool TryToGiveUp()
    {
        bool tapped = player.Look(UIConfig.BattleQuitUI)?.Tap("Panel/QuitBg/SureQuitBtn") == true
            || (player.Look(UIConfig.Setting) is { } settings && player.Board.IsAtRest
                && (settings.Tap("Panel/Bg/QuitBattleBtn") || settings.Tap("Panel/Bg/SwitchBtn")));
        game.Run(tapped ? 0.6 : 0);
        return tapped;
    }
}
