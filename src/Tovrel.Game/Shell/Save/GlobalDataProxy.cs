namespace Game;

/// <summary>Two flags that last one run, and the choice of graphics quality for the device.</summary>
public sealed class GlobalDataProxy() : Proxy(NAME)
{
    public const string NAME = "GlobalDataProxy";

    private const int LargeMemoryMegabytes = 8192;

    static GlobalDataProxy() => Runtime.Starting += () => isNewUser = false;

    public static GlobalDataProxy Instance => Facade.Instance.GetProxy<GlobalDataProxy>(NAME);

    /// <summary>There was no save file at this launch.</summary>
    public static bool isNewUser { get; set; }

    public bool IsFirstEnterMain { get; set; } = true;

    public override void OnRegister() => InitAndroidQuality();

    public void InitAndroidQuality()
    {
        (int quality, int width, int frameRate) = DeviceInfo.GraphicsDeviceType != GraphicsDeviceType.Vulkan ? (0, 720, 30)
            : DeviceInfo.SystemMemorySize < LargeMemoryMegabytes ? (1, 720, 60)
            : (2, 1080, 60);
        Display.QualityLevel = quality;
        Display.TargetFrameRate = frameRate;
        ResetResolutionWithWidth(width, frameRate);
    }

    /// <summary>Asks for a lower resolution of the same shape; a screen that is narrow enough is left alone.</summary>
    public void ResetResolutionWithWidth(int width, int refreshRate)
    {
        if (Screen.Width > width)
        {
            Display.SetResolution(width, Screen.Height * width / Screen.Width, fullScreen: true, refreshRate);
        }
    }
}
