using Tovrel.Engine.Input;
using Tovrel.Engine.Physics;

namespace Game;

/// <summary>Turns the touch, which on a desktop is the mouse, into rays into the world for those who listen to a layer.</summary>
public sealed class SceneInputManager : SingletonBehaviour<SceneInputManager>
{
    private const float m_ClickSingleTime = 1.5f;
    private const float Reach = 1000;

    private readonly OrderedDictionary<int, SceneInputHandle> m_SceneInputHandleContainer = [];

    /// <summary>For how many real seconds the touch has been down; null while it is not.</summary>
    private float? m_LastClickEndTime;

    /// <summary>The nearest collider of those layers under a point of the screen.</summary>
    public static RaycastHit HitAt(Vector2 screenPosition, int layerMask) =>
        Camera.Main is { } camera ? Raycaster.Cast(camera.ScreenPointToRay(screenPosition), Reach, layerMask) : default;

    public void RegistInputHandle(int layerMask, SceneInputCall call)
    {
        m_SceneInputHandleContainer.TryAdd(layerMask, new SceneInputHandle());
        m_SceneInputHandleContainer[layerMask].Add(call);
    }

    public void UnRegistInputHandle(int layerMask, SceneInputCall call) =>
        m_SceneInputHandleContainer.GetValueOrDefault(layerMask)?.Remove(call);

    public void OnMapExit() => m_SceneInputHandleContainer.Clear();

    /// <summary>Sends this frame's press, hold or release.</summary>
    public void MouseInput()
    {
        switch (Pointer.WorldPhase)
        {
            case TouchPhase.Began:
                Cast(SceneInputType.ClickDown, Pointer.Position);
                m_LastClickEndTime = 0;
                break;
            case TouchPhase.Moved or TouchPhase.Stationary:
                Cast(SceneInputType.ClickHold, Pointer.Position);
                break;
            case TouchPhase.Ended:
                Release(Pointer.Position);
                break;
            case TouchPhase.Canceled or TouchPhase.None when m_LastClickEndTime is not null:
                // The touch was taken away while it was down: a release on nothing, so that what is carried goes back.
                Cancel();
                break;
        }
    }

    protected override void OnUpdate(float deltaTime)
    {
        m_LastClickEndTime += Time.UnscaledDelta;
        MouseInput();
    }

    private void Release(Vector2 position)
    {
        Cast(SceneInputType.ClickUp, position);
        if (m_LastClickEndTime >= m_ClickSingleTime)
        {
            Cast(SceneInputType.ClickSingle, position);
        }

        m_LastClickEndTime = null;
    }

    private void Cancel()
    {
        for (int i = 0; i < m_SceneInputHandleContainer.Count; i++)
        {
            m_SceneInputHandleContainer.GetAt(i).Value.m_InputCallListen?.Invoke(SceneInputType.ClickUp, Vector2.Zero, default);
        }

        m_LastClickEndTime = null;
    }

    private void Cast(SceneInputType type, Vector2 position)
    {
        // By index, since a handler may register another layer.
        for (int i = 0; i < m_SceneInputHandleContainer.Count; i++)
        {
            (int layerMask, SceneInputHandle handle) = m_SceneInputHandleContainer.GetAt(i);
            handle.m_InputCallListen?.Invoke(type, position, HitAt(position, layerMask));
        }
    }
}
