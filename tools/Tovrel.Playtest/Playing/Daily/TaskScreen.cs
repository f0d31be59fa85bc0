namespace Tovrel.Playtest.Playing.Daily;

/// <summary>Claims every finished task. They stand at the top of their lists, so there is no need to scroll.</summary>
internal sealed class TaskScreen : IScreen
{
    public UIWindowParams Window => UIConfig.Task;

    public void Act(View view, Player player) =>
        view.Tap(view.All("Btn").FirstOrDefault(view.CanPress) ?? view["Panel/PopPanel/Close"]);
}
