namespace Tovrel.Playtest.Playing.Daily;

/// <summary>Claims a new player's gift when it is ready, and sometimes watches a video towards a daily one.</summary>
internal sealed class WelfareScreen : IScreen
{
    public UIWindowParams Window => UIConfig.WelfareUI;

    public void Act(View view, Player player) => _ =
        view.Tap("Mask/Panel/newFreeBtn/canReceiveBtn")
        || player.MayWatch(view, "Mask/Panel/freeBtn")
        || view.Tap("Mask/Panel/closeBtn");
}
