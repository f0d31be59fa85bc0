using Tovrel.Engine.Rendering;

namespace Tovrel.Engine.UI;

/// <summary>Cuts the pixels and the touches of its object, and of all below it, to the upright box round its rectangle.</summary>
public sealed class RectMask : UIBehaviour, ITouchFilter
{
    bool ITouchFilter.IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera) =>
        UISpace.ScreenBounds(RectTransform, eventCamera).Contains(screenPoint);
}
