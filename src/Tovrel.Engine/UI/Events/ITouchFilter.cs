using Tovrel.Engine.Rendering;

namespace Tovrel.Engine.UI;

/// <summary>Decides where its object, and all below it, can be touched. Elsewhere a touch goes to what lies behind.</summary>
public interface ITouchFilter
{
    bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera);
}
