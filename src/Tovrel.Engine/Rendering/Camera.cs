namespace Tovrel.Engine.Rendering;

/// <summary>Turns world points into screen points, and draws what it sees.</summary>
public sealed class Camera : Behaviour
{
    /// <summary>Nothing nearer than this is drawn.</summary>
    public const float NearDistance = 0.1f;

    private static readonly List<Camera> Live = [];

    static Camera() => Runtime.Starting += Live.Clear;

    /// <summary>Raised after each camera has drawn the world, and last with no camera, for what lies over everything.</summary>
    internal static event Action<Camera?, DrawList>? CanvasPass;

    /// <summary>The camera of the scene: the live perspective camera of least depth.</summary>
    public static Camera? Main => Live.Find(static camera => camera.IsPerspective && !camera.IsOverlay);

    /// <summary>The vertical field of view in degrees. At 0 the camera is flat: world x and y are screen x and y.</summary>
    [Data]
    public float FieldOfView { get; set; }

    /// <summary>Cameras draw in order of depth. Set it before the camera is switched on, or switch it off and on.</summary>
    [Data]
    public float Depth { get; set; }

    /// <summary>The layers that it sees.</summary>
    [Data]
    public int CullingMask { get; set; } = Layers.Everything;

    /// <summary>What it clears the screen to; a transparent colour keeps what has been drawn.</summary>
    [Data]
    public Color Background { get; set; }

    /// <summary>An overlay camera draws only as part of another camera's <see cref="Stack"/>.</summary>
    [Data]
    public bool IsOverlay { get; set; }

    public List<Camera> Stack { get; } = [];

    public bool IsPerspective => FieldOfView > 0;

    internal CameraView View => new(Transform.Position, Transform.Rotation, FieldOfView);

    /// <summary>The screen point, with the distance along the view as z.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world) => View.Project(world);

    public Ray ScreenPointToRay(Vector2 screen) => View.RayThrough(screen);

    internal static void DrawAll(DrawList list)
    {
        foreach (Camera camera in Live)
        {
            if (!camera.IsOverlay)
            {
                camera.DrawWithStack(list);
            }
        }

        CanvasPass?.Invoke(null, list);
    }

    protected override void OnEnabled() => Live.Insert(Live.FindLastIndex(other => other.Depth <= Depth) + 1, this);

    protected override void OnDisabled() => Live.Remove(this);

    // An overlay's own stack is not drawn, so cameras stacked in a ring cannot recurse.
    private void DrawWithStack(DrawList list)
    {
        Draw(list);
        foreach (Camera overlay in Stack)
        {
            if (overlay.IsActiveAndEnabled)
            {
                overlay.Draw(list);
            }
        }
    }

    private void Draw(DrawList list)
    {
        if (Background.A > 0)
        {
            list.Background = Background;
        }

        WorldPass.Draw(this, list);
        CanvasPass?.Invoke(this, list);
    }
}
