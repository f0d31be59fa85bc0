namespace Tovrel.Engine.Scenes;

/// <summary>A component with callbacks. What a callback throws is logged, and the frame goes on.</summary>
public abstract class Behaviour : Component
{
    private readonly BehaviourCallbacks overridden;
    private bool created;

    protected Behaviour() => overridden = BehaviourLoop.CallbacksOf(GetType());

    [Data]
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Sync();
        }
    } = true;

    public bool IsActiveAndEnabled { get; private set; }

    internal bool HasHadFirstFrame { get; set; }

    /// <summary>The lists of <see cref="BehaviourLoop"/> that hold it.</summary>
    internal BehaviourCallbacks ListedFor { get; set; }

    internal bool Wants(BehaviourCallbacks callback) => (overridden & callback) != 0;

    /// <summary>Once, as soon as its object is active in a scene.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    /// <summary>Once, before its first tick.</summary>
    protected virtual void OnFirstFrame() { }

    protected virtual void OnFixedStep() { }

    protected virtual void OnFrame() { }

    protected virtual void OnLateFrame() { }

    protected virtual void OnDisabled() { }

    /// <summary>Only after <see cref="OnCreated"/> has run.</summary>
    protected virtual void OnDestroyed() { }

    protected virtual void OnPause(bool paused) { }

    /// <summary>The application ends; nothing has been destroyed yet.</summary>
    protected virtual void OnQuit() { }

    /// <summary>Its object, or an ancestor, got another parent while active.</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>A direct child came, went, moved among its siblings, was resized, or was switched on or off.</summary>
    protected virtual void OnChildrenChanged() { }

    /// <summary>The size or pivot of its rectangle changed.</summary>
    protected virtual void OnResized() { }

    /// <summary>Makes the callbacks that are due after the object's or its own state changed.</summary>
    internal void Sync()
    {
        if (GameObject is null)
        {
            return;
        }

        if (!created && GameObject.ActiveInHierarchy && !IsBeingDestroyed)
        {
            created = true;
            Call(BehaviourCallbacks.Created);
        }

        bool live = Enabled && GameObject.ActiveInHierarchy && !IsBeingDestroyed;
        if (live != IsActiveAndEnabled)
        {
            IsActiveAndEnabled = live;
            if (live)
            {
                BehaviourLoop.Add(this);
            }

            Call(live ? BehaviourCallbacks.Enabled : BehaviourCallbacks.Disabled);
        }
    }

    internal void Call(BehaviourCallbacks callback)
    {
        try
        {
            switch (callback)
            {
                case BehaviourCallbacks.Created: OnCreated(); break;
                case BehaviourCallbacks.Enabled: OnEnabled(); break;
                case BehaviourCallbacks.FirstFrame: OnFirstFrame(); break;
                case BehaviourCallbacks.FixedStep: OnFixedStep(); break;
                case BehaviourCallbacks.Frame: OnFrame(); break;
                case BehaviourCallbacks.LateFrame: OnLateFrame(); break;
                case BehaviourCallbacks.Disabled: OnDisabled(); break;
                case BehaviourCallbacks.Destroyed: OnDestroyed(); break;
                case BehaviourCallbacks.Pause: OnPause(true); break;
                case BehaviourCallbacks.Resume: OnPause(false); break;
                case BehaviourCallbacks.Quit: OnQuit(); break;
                case BehaviourCallbacks.ParentChanged: OnParentChanged(); break;
                case BehaviourCallbacks.ChildrenChanged: OnChildrenChanged(); break;
                case BehaviourCallbacks.Resized: OnResized(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Error(exception);
        }
    }

    private protected sealed override void TearDown()
    {
        Sync();
        if (created)
        {
            Call(BehaviourCallbacks.Destroyed);
        }

        base.TearDown();
    }
}
