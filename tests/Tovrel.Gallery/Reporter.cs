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
        // Taken whole first, as each button gets a component of its own.
        foreach (Button button in GameObject.GetComponentsInChildren<Button>().ToArray())
        {
            button.Clicked += () => Log.Info($"clicked {button.Name}");
            button.GameObject.AddComponent<PressReporter>();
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

/// <summary>Prints the name of the widget that a press lands on, so that a test sees where a drag began.</summary>
public sealed class PressReporter : Behaviour, IPointerDownHandler
{
    public void OnPointerDown(PointerEvent pointer) => Log.Info($"pressed {Name}");
}
