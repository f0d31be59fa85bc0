namespace QuillonFramework;

/// <summary>When <see cref="GameObjectPool"/> makes its start-up pools.</summary>
public enum StartupPoolMode
{
    /// <summary>At its creation.</summary>
    Awake,

    /// <summary>At its first frame.</summary>
    Start,
    CallManually,
}

/// <summary>A pool that is filled in advance.</summary>
public sealed class StartupPool
{
    public int size;
    public GameObject? prefab;
}
