/*
 * Finishes the launch after the back end has called OnStart, which WebRequestProxy.InitServerData
 * receives as its callback. OnStart hands OnLuaIniatilized to the script manager, and that
 * callback starts the scripts and guidance, reports to the loading window, sets up audio and loads
 * the resident atlases.
 */
namespace Game;

public sealed partial class GameEntry
{
    private const int EffectSources = 8;
    private const float LoginRewardDelay = 1;

    private static readonly string[] ResidentAtlases =
        [AtlasNames.Common, AtlasNames.Main, AtlasNames.RoleImg, AtlasNames.Team, AtlasNames.PictorialBook, AtlasNames.Setting];

    protected override void OnStart()
    {
        base.OnStart();
        ScrivaManager.Instance.Initialize(OnLuaIniatilized);
        PlatformManager.Instance.StartUp();
    }

    private void OnLuaIniatilized()
    {
        ScrivaManager.Instance.StartGame();
        ScrivaManager.Instance.StartHotfix(restart: false);
        GuidanceManager.Instance.Initialize();
        // The flag is true only if OnCheckUpdates found more than 0 bytes to download; a start
        // without an update leaves it false.
        SendNotification(
            hasAssetsDownload ? LoadingMediator.LOADING_ASSETSDOWNLOADFINISH : LoadingMediator.LOADING_NOASSETSDOWNLOAD);
        SettingProxy settings = SettingProxy.Instance;
        AudioManager.Instance.CreateProvider<BgmProvider>(AudioChannels.Music, new BgmParams(settings.BGMSoundVolume));
        AudioManager.Instance.CreateProvider<SfxProvider>(
            AudioChannels.Effects, new SfxParams(settings.SFXSoundVolume, EffectSources));
        foreach (string atlas in ResidentAtlases)
        {
            ResourceManager.Instance.LoadSpriteAtlas(atlas, null, holdingTime: 0);
        }

        // Both conditions are tested when the timer fires, not when it is set, so progress made
        // during that second counts.
        TimerManager.Instance.AddOneShotTask(LoginRewardDelay, static () =>
        {
            if (LoginRewardProxy.Instance.IsCanGetLoginRew() && GuideProxy.Instance.IsGuideEnd())
            {
                UIManager.Instance.OpenWindow(UIConfig.LoginReward);
            }
        });
    }
}
