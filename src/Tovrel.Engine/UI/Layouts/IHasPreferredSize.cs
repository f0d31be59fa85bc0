namespace Tovrel.Engine.UI;

/// <summary>A component that a <see cref="SizeFitter"/> beside it can ask how much room it needs.</summary>
public interface IHasPreferredSize
{
    Vector2 PreferredSize { get; }
}
