namespace vessautils.http;

public delegate void HttpSuccessCallback(byte[] repContent, object? state);

public delegate void HttpFailedCallback(object? state);

/// <summary>One host's GET with its retries: a state machine that takes one step in each tick.</summary>
public class HttpSessionConfigCenter
{
    private BaseState? stateMachine;

    /// <summary>The attempts still allowed, minus one.</summary>
    public required int RetryNum { get; set; }

    /// <summary>The time limit of one attempt, in milliseconds.</summary>
    public required int TimeoutOnce { get; init; }

    /// <summary>Null when the host is empty or malformed; every attempt then fails at once.</summary>
    public required Uri? uri { get; init; }

    public required HttpSuccessCallback SuccessCallBack { get; init; }

    public required HttpFailedCallback FailedCallBack { get; init; }

    /// <summary>The caller's own object, passed to the callbacks.</summary>
    public object? state { get; init; }

    public void Tick(long curMilltime)
    {
        if (stateMachine is null)
        {
            changeState(curMilltime, new StateCheckRetryNumRemains(this));
        }
        else
        {
            stateMachine.Execute(curMilltime);
        }
    }

    public void changeState(long curMilltime, BaseState newState)
    {
        stateMachine?.Exit(curMilltime);
        stateMachine = newState;
        newState.Enter(curMilltime);
    }

    public bool Done() => stateMachine?.finished() == true;
}
