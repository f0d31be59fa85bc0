namespace Tovrel.Engine.UI;

/// <summary>A bar that fills from the left. It only shows progress unless it is made interactable.</summary>
public sealed class Slider : UIBehaviour, IPointerDownHandler, IDragHandler
{
    private float current;

    /// <summary>Raised for a change by the player or by code.</summary>
    public event Action<float>? ValueChanged;

    [Data]
    public bool Interactable { get; set; }

    [Data]
    public float MinValue
    {
        get;
        set
        {
            field = value;
            Value = current;
        }
    }

    [Data]
    public float MaxValue
    {
        get;
        set
        {
            field = value;
            Value = current;
        }
    } = 1;

    /// <summary>Kept within the range. Nothing out of nothing, 0 / 0, counts as full.</summary>
    [Data]
    public float Value
    {
        get => current;
        set
        {
            float former = current;
            current = float.MaxNumber(MinValue, float.MinNumber(value, MaxValue));
            Show();
            if (current != former)
            {
                ValueChanged?.Invoke(current);
            }
        }
    }

    /// <summary>The bar: a filled image gets the fill amount; anything else spans that share of its parent.</summary>
    [Data]
    public RectTransform? Fill { get; set; }

    /// <summary>A knob that is anchored at the value's place in its parent.</summary>
    [Data]
    public RectTransform? Handle { get; set; }

    /// <summary>From 0 to 1; an empty range is full.</summary>
    public float NormalizedValue => MaxValue > MinValue ? (current - MinValue) / (MaxValue - MinValue) : 1;

    void IPointerDownHandler.OnPointerDown(PointerEvent pointer) => Follow(pointer);

    void IDragHandler.OnDrag(PointerEvent pointer) => Follow(pointer);

    protected override void OnEnabled() => Show();

    private void Follow(PointerEvent pointer)
    {
        RectTransform track = (Handle ?? Fill)?.Parent as RectTransform ?? RectTransform;
        if (UISpace.ScreenToLocal(track, pointer.Position, pointer.Camera, out Vector2 local))
        {
            Value = float.Lerp(MinValue, MaxValue, (local.X - track.Rect.X) / track.Rect.Width);
        }
    }

    private void Show()
    {
        float share = NormalizedValue;
        if (Fill?.GetComponent<Image>() is { Fill: not ImageFill.None } image)
        {
            image.FillAmount = share;
        }
        else if (Fill is not null)
        {
            Fill.AnchorMin = Fill.AnchorMin with { X = 0 };
            Fill.AnchorMax = Fill.AnchorMax with { X = share };
        }

        if (Handle is not null)
        {
            Handle.AnchorMin = Handle.AnchorMin with { X = share };
            Handle.AnchorMax = Handle.AnchorMax with { X = share };
        }
    }
}
