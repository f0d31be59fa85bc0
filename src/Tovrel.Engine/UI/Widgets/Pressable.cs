namespace Tovrel.Engine.UI;

/// <summary>A widget that is tapped. It sinks under the finger, with all below it, and springs back.</summary>
public abstract class Pressable : UIBehaviour, IPointerDownHandler, IPointerUpHandler, IClickHandler
{
    private const float SpringBackSeconds = 0.12f;

    private double releasedAt = double.NegativeInfinity;

    [Data]
    public bool Interactable { get; set; } = true;

    /// <summary>How small it is drawn while pressed; 1 for no sinking.</summary>
    [Data]
    public float PressedScale { get; set; } = 0.93f;

    public bool IsPressed { get; private set; }

    /// <summary>A backdrop that closes a popup shows neither that it is pressed nor that it is dead.</summary>
    private protected bool IsBackdrop => RectTransform.Size is { X: >= Screen.Width, Y: >= Screen.Height };

    void IPointerDownHandler.OnPointerDown(PointerEvent pointer) => IsPressed = Interactable;

    void IPointerUpHandler.OnPointerUp(PointerEvent pointer)
    {
        releasedAt = IsPressed ? Time.RealTime : releasedAt;
        IsPressed = false;
    }

    void IClickHandler.OnClick(PointerEvent pointer)
    {
        if (Interactable)
        {
            OnTapped();
        }
    }

    internal virtual void ShowState(ref UIPainter painter)
    {
        float depth = IsPressed ? 1 : 1 - (float)(Time.RealTime - releasedAt) / SpringBackSeconds;
        if (depth > 0 && !IsBackdrop)
        {
            painter.ScalePicture(float.Lerp(1, PressedScale, depth * depth), RectTransform.Rect.Center);
        }
    }

    protected override void OnDisabled() => (IsPressed, releasedAt) = (false, double.NegativeInfinity);

    private protected abstract void OnTapped();
}
