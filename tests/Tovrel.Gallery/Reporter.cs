using Tovrel.Engine.Audio;
using Tovrel.Engine.UI;

namespace Tovrel.Gallery;

/// <summary>Prints what happens to the widgets below it, and to the application, for a test to read.</summary>
public sealed class Reporter : Behaviour
{
    [Data]
    public AudioClip? Fanfare { get; set; }

    protected override void OnFirstFrame()
    {
        foreach (Button button in GameObject.GetComponentsInChildren<Button>())
        {
            button.Clicked += () => Log.Info($"clicked {button.Name}");
        }

        foreach (Slider slider in GameObject.GetComponentsInChildren<Slider>())
        {
            slider.ValueChanged += value => Log.Info(FormattableString.Invariant($"{slider.Name} {value:F1}"));
        }

        AudioSource speaker = GameObject.AddComponent<AudioSource>();
        Transform.Find("Sound")!.GetComponent<Button>()!.Clicked += () => speaker.PlayOneShot(Fanfare!);
        Log.Info("ready");
    }

    protected override void OnPause(bool paused) => Log.Info(paused ? "paused" : "resumed");

    protected override void OnQuit() => Log.Info("quit");
}
