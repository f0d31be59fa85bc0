namespace Tovrel.Engine.UI;

/// <summary>A behaviour of a UI object.</summary>
public abstract class UIBehaviour : Behaviour
{
    public RectTransform RectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException($"{GetType().Name} on \"{Transform.Path}\" needs a UI object.");
}
