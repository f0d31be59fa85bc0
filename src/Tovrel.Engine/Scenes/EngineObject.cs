using System.Diagnostics.CodeAnalysis;

namespace Tovrel.Engine.Scenes;

/// <summary>
/// Something whose life the engine ends: a scene object, a component or an asset. A holder can ask whether it is gone.
/// </summary>
public abstract class EngineObject
{
    private static readonly List<EngineObject> Doomed = [];
    private static int lastInstanceId;
    private bool destroyRequested;

    static EngineObject() => Runtime.Starting += () =>
    {
        Doomed.Clear();
        lastInstanceId = 0;
    };

    public int InstanceId { get; } = Interlocked.Increment(ref lastInstanceId);

    public virtual string Name { get; set; } = "";

    public bool IsDestroyed { get; private set; }

    /// <summary>Destroyed, or going to be at the end of this frame, alone or with what it belongs to.</summary>
    public virtual bool IsDoomed => destroyRequested;

    /// <summary>Destroys the object at the end of the frame.</summary>
    public void Destroy()
    {
        if (!destroyRequested)
        {
            destroyRequested = true;
            Doomed.Add(this);
        }
    }

    public void DestroyNow()
    {
        if (!IsDestroyed && !IsBeingDestroyed)
        {
            destroyRequested = IsBeingDestroyed = true;
            TearDown();
            IsDestroyed = true;
        }
    }

    public sealed override int GetHashCode() => InstanceId;

    public override string ToString() => $"{Name} ({GetType().Name})";

    private protected bool IsBeingDestroyed { get; private set; }

    internal static void FinishDestruction()
    {
        for (int i = 0; i < Doomed.Count; i++)
        {
            Doomed[i].DestroyNow();
        }

        Doomed.Clear();
    }

    private protected abstract void TearDown();
}

public static class EngineObjectExtensions
{
    /// <summary>There is an object and it has not been destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this EngineObject? engineObject) => engineObject is { IsDestroyed: false };
}
