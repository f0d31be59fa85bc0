using Tovrel.Engine.Rendering;

namespace Tovrel.Engine.UI;

/// <summary>Fades its object and all below it, or lets touches pass through them.</summary>
public sealed class CanvasGroup : UIBehaviour, IHasOpacity, ITouchFilter
{
    [Data]
    public float Opacity { get; set; } = 1;

    [Data]
    public bool TakesTouches { get; set; } = true;

    bool ITouchFilter.IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera) => TakesTouches;
}
