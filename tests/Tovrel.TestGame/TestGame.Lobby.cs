using System.Globalization;

namespace Game.Tests;

public sealed partial class TestGame
{
    private const string ItemPrefix = "Item_";

    public void OpenLobbyTab() => OpenTab("Level", "Main");

    public void OpenTeamTab() => OpenTab("Team", "Team");

    public void OpenBookTab() => OpenTab("FieldGuide", "PictorialBookUI");

    /// <summary>Waits for the carousel to settle on a chapter.</summary>
    public void AwaitCarousel()
    {
        Run(0.2);
        RunUntil(() => Find<ScrollRectHplper>("Main", "Panel/CenterBox").isArriving, seconds: 5);
    }

    /// <summary>Drags the carousel slowly to the right by that much, and waits for it to settle.</summary>
    public void SwipeCarousel(float distance)
    {
        Drag(Find("Main", "Panel/CenterBox"), new Vector2(distance, 0), seconds: 0.8);
        AwaitCarousel();
    }

    /// <summary>The ids of a list's children that are named "Item_" and an id, in order.</summary>
    public List<int> ListedIds(string window, string list) =>
    [
        .. Find(window, list).Transform.Children.Where(item => item.Name.StartsWith(ItemPrefix, StringComparison.Ordinal))
            .Select(item => int.Parse(item.Name[ItemPrefix.Length..], CultureInfo.InvariantCulture)),
    ];

    private void OpenTab(string tab, string window)
    {
        Tap("MainDocker", $"Panel/BottomBox/{tab}");
        Window(window);
        Step(2);
    }
}
