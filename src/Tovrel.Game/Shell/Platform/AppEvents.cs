/*
 * Holds the event names that PlatformManager reports to analytics as a video is requested, loaded
 * or refused, shown and paid for.
 */
namespace Game;

/// <summary>The analytics events of the advertising funnel.</summary>
public static class AppEvents
{
    public const string LOADMOPUBADS = "af_loadmopubads";
    public const string ADSLOADSUCCESS = "af_adsloadsuccess";
    public const string ADSLOADFAILED = "af_adsloadfailed";
    public const string SHOWMOPUBADS = "af_showmopubads";
    public const string ADSRECEIVEDREWARD = "af_adsreceivedreward";
}
