namespace Tovrel.Playtest.Playing.Lobby;

/// <summary>Leafs through the collection book, claiming every reward, until the red dot is out.</summary>
internal sealed class BookScreen : IScreen
{
    private const int NotchesToAPage = 5;

    /// <summary>More than the book has. The player then turns round: it may have found the book open below a reward.</summary>
    private const int PagesEachWay = 60;

    private static readonly string[] ProgressRewards = ["collectBtn01", "collectBtn02", "collectBtn03"];

    private int pagesTurned;

    public UIWindowParams Window => UIConfig.PictorialBookUI;

    public void Act(View view, Player player)
    {
        if (ProgressRewards.Append("GetBtn").SelectMany(view.All).FirstOrDefault(view.CanPress) is { } reward)
        {
            view.Tap(reward);
        }
        else if (player.HasRedDot(Tabs.Book))
        {
            view.Scroll("Panel/Main/ScrollWindow", pagesTurned++ / PagesEachWay % 2 == 0 ? NotchesToAPage : -NotchesToAPage);
        }
        else
        {
            pagesTurned = 0;
            player.OpenTab(Tabs.Levels);
        }
    }
}
