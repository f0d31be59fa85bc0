using Tovrel.Engine.Rendering;

namespace Tovrel.Engine.UI;

/// <summary>Raises <see cref="Clicked"/> for a tap on any graphic on or below it.</summary>
public sealed class Button : Pressable
{
    public event Action? Clicked;

    /// <summary>What the image on its own object shows while it is not interactable.</summary>
    [Data]
    public Sprite? DisabledSprite { get; set; }

    /// <summary>Without a <see cref="DisabledSprite"/>, this greys all of it while it is not interactable.</summary>
    [Data]
    public Color DisabledTint { get; set; } = new(0.66f, 0.64f, 0.7f);

    internal Sprite? SpriteOverride => Interactable ? null : DisabledSprite;

    internal override void ShowState(ref UIPainter painter)
    {
        base.ShowState(ref painter);
        if (!Interactable && DisabledSprite is null && !IsBackdrop)
        {
            painter.Tint *= DisabledTint;
        }
    }

    private protected override void OnTapped() => Clicked?.Invoke();
}
