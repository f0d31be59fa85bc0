namespace Tovrel.Playtest.Playing.Lobby;

/// <summary>Leafs through the collection book, claiming every reward, until the red dot is out.</summary>
internal sealed class BookScreen : IScreen
{
    private const int NotchesToAPage = 5;

    private static readonly string[] ProgressRewards = ["collectBtn01", "collectBtn02", "collectBtn03"];

    public UIWindowParams Window => UIConfig.PictorialBookUI;

    public void Act(View view, Player player)
    {
        if (ProgressRewards.Append("GetBtn").SelectMany(view.All).FirstOrDefault(view.CanPress) is { } reward)
        {
            view.Tap(reward);
        }
        else if (player.HasRedDot(Tabs.Book))
        {
            view.Scroll("Panel/Main/ScrollWindow", NotchesToAPage);
        }
        else
        {
            player.OpenTab(Tabs.Levels);
        }
    }
}
