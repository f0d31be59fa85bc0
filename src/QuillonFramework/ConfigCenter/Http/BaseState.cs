namespace vessautils.http;

/// <summary>A state of one host's request. Times are the wall clock's, in milliseconds.</summary>
public abstract class BaseState(HttpSessionConfigCenter session)
{
    protected HttpSessionConfigCenter HttpSessionConfigCenter { get; } = session;

    public virtual bool finished() => false;

    public virtual void Enter(long curMilltime) { }

    public virtual void Exit(long curMilltime) { }

    public virtual void Execute(long curMilltime) { }
}
