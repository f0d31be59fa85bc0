/*
 * Lets the screens reach the tab bar, which is a window apart from their own. With that window
 * closed, both methods return false, so callers can treat it as nothing to do.
 */
namespace Tovrel.Playtest.Playing.Lobby;

/// <summary>The tab bar under the lobby's three pages.</summary>
internal static class Tabs
{
    public const string Levels = "Panel/BottomBox/Level";
    public const string Team = "Panel/BottomBox/Team";
    public const string Book = "Panel/BottomBox/FieldGuide";

    public static bool HasRedDot(this Player player, string tab) =>
        player.Look(UIConfig.MainDocker)?.Shows($"{tab}/Background/FieldGuideRed") ?? false;

    public static bool OpenTab(this Player player, string tab) => player.Look(UIConfig.MainDocker)?.Tap(tab) ?? false;
}
