using System.Globalization;
using Tovrel.Engine.Input;
using Tovrel.Engine.UI;

namespace Tovrel.Engine.Services;

/// <summary>A short film over the game that takes all input, counts down, and removes itself when it ends or is closed.</summary>
public sealed class Interlude : Behaviour
{
    public const float Seconds = 5;

    private float left = Seconds;
    private int shownSeconds;

    static Interlude() => Runtime.Starting += () => Playing = null;

    /// <summary>Raised once: with true when it was watched to its end.</summary>
    public event Action<bool>? Ended;

    public static Interlude? Playing { get; private set; }

    [Data]
    public Text? Countdown { get; set; }

    /// <summary>Drains as the time runs out.</summary>
    [Data]
    public Image? Dial { get; set; }

    [Data]
    public Button? CloseButton { get; set; }

    protected override void OnCreated()
    {
        Playing = this;
        Pointer.IsReservedForUI = true;
        CloseButton?.Clicked += () => End(watched: false);
        ShowTimeLeft();
    }

    // Frame time, not real time: the film does not run on while the window is minimised.
    protected override void OnFrame()
    {
        left = Math.Max(0, left - Time.UnscaledDelta);
        ShowTimeLeft();
        if (left == 0)
        {
            End(watched: true);
        }
    }

    private void ShowTimeLeft()
    {
        Dial?.FillAmount = left / Seconds;
        int seconds = (int)MathF.Ceiling(left);
        if (seconds != shownSeconds)
        {
            shownSeconds = seconds;
            Countdown?.Value = seconds.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void End(bool watched)
    {
        if (Playing == this)
        {
            Playing = null;
            Pointer.IsReservedForUI = false;
            GameObject.Destroy();
            Ended?.Invoke(watched);
        }
    }
}
