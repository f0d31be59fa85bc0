using Tovrel.Engine.Physics;

namespace Game;

/// <summary>Handles a touch on the world. It is called whether or not the touch hit anything.</summary>
public delegate void SceneInputCall(SceneInputType type, Vector2 screenPosition, RaycastHit hit);

/// <summary>The handlers of one layer mask: each once, in the order added.</summary>
public sealed class SceneInputHandle
{
    private readonly HashSet<SceneInputCall> m_InputCallContainer = [];

    public SceneInputCall? m_InputCallListen { get; private set; }

    public void Add(SceneInputCall call)
    {
        if (m_InputCallContainer.Add(call))
        {
            m_InputCallListen += call;
        }
    }

    public void Remove(SceneInputCall call)
    {
        if (m_InputCallContainer.Remove(call))
        {
            m_InputCallListen -= call;
        }
    }
}
