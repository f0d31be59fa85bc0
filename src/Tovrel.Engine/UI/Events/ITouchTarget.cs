using Tovrel.Engine.Rendering;

namespace Tovrel.Engine.UI;

/// <summary>Something that stops a touch.</summary>
internal interface ITouchTarget
{
    bool IsUnder(Vector2 screenPoint, Camera? lens);
}
