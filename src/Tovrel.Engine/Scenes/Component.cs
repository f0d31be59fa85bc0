/*
 * Ties a component to the scene object that holds it and forwards name, transform and lookups
 * there, so GameObject must be set before they are used.
 */
namespace Tovrel.Engine.Scenes;

/// <summary>A part of a scene object.</summary>
public abstract class Component : EngineObject
{
    public GameObject GameObject { get; internal set; } = null!;

    public Transform Transform => GameObject.Transform;

    /// <summary>The name of its object.</summary>
    public sealed override string Name
    {
        get => GameObject.Name;
        set => GameObject.Name = value;
    }

    /// <summary>
    /// Destroying the object dooms its components without marking each one.
    /// </summary>
    public sealed override bool IsDoomed => base.IsDoomed || GameObject.IsDoomed;

    public T? GetComponent<T>()
        where T : class => GameObject.GetComponent<T>();

    private protected override void TearDown() => GameObject.Remove(this);
}
