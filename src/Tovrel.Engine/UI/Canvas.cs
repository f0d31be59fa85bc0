using Tovrel.Engine.Rendering;

namespace Tovrel.Engine.UI;

public enum CanvasMode
{
    /// <summary>Fills the screen, over all that the cameras draw.</summary>
    Overlay,

    /// <summary>Fills the screen, in its camera's turn; without a camera it is an overlay.</summary>
    Camera,

    /// <summary>Stands in the world and is seen through its camera, or the main one.</summary>
    World,
}

/// <summary>From back to front.</summary>
public enum SortingLayer
{
    SceneLayer = -2,
    Background,
    Default,
    Info,
    Top,
}

/// <summary>The root of a tree of widgets. One inside another keeps its rectangle and only sorts on its own.</summary>
public sealed class Canvas : UIBehaviour
{
    private Canvas? outer;
    private double shownAt;

    [Data]
    public CanvasMode Mode
    {
        get;
        set
        {
            field = value;
            FitScreen();
        }
    }

    [Data]
    public Camera? Camera { get; set; }

    [Data]
    public SortingLayer SortingLayer { get; set; }

    [Data]
    public int SortingOrder { get; set; }

    /// <summary>
    /// The real time since which it, and every canvas around it, has been on the screen. A press that began earlier was
    /// meant for what lay there before.
    /// </summary>
    internal double ShownSince => Math.Max(shownAt, outer is not null ? outer.ShownSince : double.NegativeInfinity);

    /// <summary>The camera in whose turn it is drawn; null over everything.</summary>
    internal Camera? DrawnBy => outer is not null ? outer.DrawnBy : Mode switch
    {
        CanvasMode.Camera => Camera.Exists() ? Camera : null,
        CanvasMode.World => Camera.Exists() ? Camera : Camera.Main,
        _ => null,
    };

    /// <summary>The camera that projects it; null when its world points are screen points.</summary>
    public Camera? Lens => outer is not null ? outer.Lens : Mode == CanvasMode.World ? DrawnBy : null;

    /// <summary>Lays a screen canvas over the screen, wherever it has been put.</summary>
    internal void FitScreen()
    {
        if (!IsActiveAndEnabled || outer is not null || Mode == CanvasMode.World)
        {
            return;
        }

        float scale = GetComponent<CanvasScaler>() is { Enabled: true } scaler ? scaler.Scale : 1;
        var centre = new Vector3(Screen.Size / 2, 0);
        RectTransform rect = RectTransform;
        rect.Pivot = new Vector2(0.5f);
        rect.Size = Screen.Size / scale;
        if (rect.LocalScale != new Vector3(scale) || !rect.LocalRotation.IsIdentity || rect.Position != centre)
        {
            (rect.LocalScale, rect.LocalRotation, rect.Position) = (new Vector3(scale), Quaternion.Identity, centre);
        }
    }

    protected override void OnEnabled()
    {
        shownAt = Time.RealTime;
        Canvases.Add(this);
        OnParentChanged();
    }

    protected override void OnDisabled() => Canvases.Remove(this);

    protected override void OnParentChanged()
    {
        outer = Transform.Parent?.GameObject.GetComponentInParent<Canvas>();
        FitScreen();
    }
}
