namespace Tovrel.Engine.Assets;

/// <summary>Loaded content. It counts as destroyed once it has been unloaded.</summary>
public abstract class Asset : EngineObject
{
    protected Asset(string name) => Name = name;

    /// <summary>Lets go of whatever is large.</summary>
    protected virtual void OnUnloaded() { }

    private protected sealed override void TearDown() => OnUnloaded();
}
