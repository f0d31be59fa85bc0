using Tovrel.Playtest.Playing;
using static System.FormattableString;

namespace Tovrel.Playtest.Monkeying;

/// <summary>Shows that the lobby can be reached by pointer from wherever the monkey has left the game.</summary>
internal sealed class WayHome(TestGame game, Player player)
{
    /// <summary>Enough to play the longest battle to its end some three times over; most ways home take a few dozen.</summary>
    private const int MostTurns = 3000;

    private bool IsHome => player.Look(UIConfig.Main)?.CanPress("Panel/StartBtn") == true
        && !UIManager.Instance.Windows.Any(window => window.IsLoading);

    /// <param name="playsOn">A battle is played to its end, and not given up at the first chance.</param>
    public void Walk(bool playsOn)
    {
        game.Note("the way back to the lobby begins");
        for (int turns = 0; !IsHome; turns++)
        {
            if (turns == MostTurns)
            {
                throw game.Failure(Invariant($"The lobby cannot be reached in {MostTurns} turns. Open windows: {OpenWindows()}. ")
                    + Invariant($"Stage: {game.Map.Stage}."));
            }

            if (playsOn || !TryToGiveUp())
            {
                player.Move();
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
