namespace Tovrel.Playtest.Playing.Lobby;

/// <summary>Follows each red dot once, leaving the team until the cards and gold are in, then starts the level on show.</summary>
internal sealed class LobbyScreen : IScreen
{
    private static readonly string[] Shortcuts =
    [
        "Panel/RightBox/Login", "Panel/RightBox/SignIn", "Panel/RightBox/Welfare", "Panel/Task", "Panel/RightBox/Shop",
    ];

    private readonly HashSet<string> visited = [];
    private bool hasLookedRound;

    public UIWindowParams Window => UIConfig.Main;

    public void Act(View view, Player player)
    {
        // The carousel has yet to glide to the furthest chapter.
        if (!hasLookedRound)
        {
            hasLookedRound = true;
            return;
        }

        if (Array.Find(Shortcuts, button => !visited.Contains(button) && view.Shows($"{button}/Tip")) is { } shortcut)
        {
            Visit(shortcut, view.Tap(shortcut));
        }
        else if (!visited.Contains(Tabs.Book) && player.HasRedDot(Tabs.Book))
        {
            Visit(Tabs.Book, player.OpenTab(Tabs.Book));
        }
        else if (!visited.Contains(Tabs.Team) && player.HasRedDot(Tabs.Team))
        {
            Visit(Tabs.Team, player.OpenTab(Tabs.Team));
        }
        else if (view.Tap("Panel/StartBtn"))
        {
            visited.Clear();
            hasLookedRound = false;
        }
    }

    private void Visit(string place, bool wentThere)
    {
        if (wentThere)
        {
            visited.Add(place);
            hasLookedRound = false;
        }
    }
}
