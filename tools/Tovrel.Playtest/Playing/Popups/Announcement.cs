namespace Tovrel.Playtest.Playing.Popups;

/// <summary>A window that leaves nothing to decide.</summary>
internal sealed class Announcement(UIWindowParams window, string closeButton) : IScreen
{
    public UIWindowParams Window => window;

    public void Act(View view, Player player) => view.Tap(closeButton);
}
