using Tovrel.Engine.Rendering;

namespace Tovrel.Engine.UI;

/// <summary>The touch, in screen units.</summary>
/// <param name="Camera">The camera that projects the touched canvas; null for a screen canvas.</param>
/// <param name="Wheel">Notches turned; positive is away from the player.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 PressPosition, Camera? Camera = null, float Wheel = 0);
