namespace Tovrel.Engine.UI;

/// <summary>Sizes its rectangle to the layout group beside it or, without one, to the text or the image.</summary>
public sealed class SizeFitter : LayoutBehaviour
{
    [Data]
    public bool Horizontal { get; set => Change(ref field, value); }

    [Data]
    public bool Vertical { get; set => Change(ref field, value); }

    /// <summary>Tells the fitter beside a component, if there is one, that its preferred size may have changed.</summary>
    internal static void Refit(Behaviour source)
    {
        if (source.IsActiveAndEnabled)
        {
            source.GetComponent<SizeFitter>()?.Invalidate();
        }
    }

    private protected override void Apply()
    {
        if ((GetComponent<LayoutGroup>() ?? GetComponent<IHasPreferredSize>()) is { } source)
        {
            (Vector2 wanted, Vector2 size) = (source.PreferredSize, RectTransform.Size);
            RectTransform.Resize(new Vector2(Horizontal ? wanted.X : size.X, Vertical ? wanted.Y : size.Y));
        }
    }
}
