namespace Tovrel.Engine.UI;

/// <summary>Scales a screen canvas from the size that it was designed at.</summary>
public sealed class CanvasScaler : UIBehaviour
{
    [Data]
    public Vector2 ReferenceResolution { get; set; } = Screen.Size;

    /// <summary>At 0 the design's width fills the screen, at 1 its height.</summary>
    [Data]
    public float Match { get; set; }

    public float Scale => float.Lerp(Screen.Width / ReferenceResolution.X, Screen.Height / ReferenceResolution.Y, Match);
}
