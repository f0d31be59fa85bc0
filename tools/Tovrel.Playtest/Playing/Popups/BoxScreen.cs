namespace Tovrel.Playtest.Playing.Popups;

/// <summary>Opens a box, hurries its reveals, and sometimes opens it again for a video.</summary>
internal sealed class BoxScreen : IScreen
{
    private const string Buttons = "Panel/BoxResult/ResultBottom";

    public UIWindowParams Window => UIConfig.OpenBoxUI;

    public void Act(View view, Player player) => _ =
        view.Tap("Panel/BoxNotOpen")
        || view.Tap("Panel/BoxTweenBtn")
        || view.Tap($"{Buttons}/NextBoxBtn")
        || player.MayWatch(view, $"{Buttons}/VideoBoxBtn")
        || view.Tap($"{Buttons}/SureBtn");
}
