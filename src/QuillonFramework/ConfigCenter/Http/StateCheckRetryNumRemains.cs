namespace vessautils.http;

/// <summary>Between attempts: starts the next one, or gives the host up.</summary>
public class StateCheckRetryNumRemains(HttpSessionConfigCenter session) : BaseState(session)
{
    public override void Execute(long curMilltime)
    {
        var request = HttpSessionConfigCenter;
        if (request.RetryNum >= 0)
        {
            request.changeState(curMilltime, new StateHttpRequest(request));
            return;
        }

        request.FailedCallBack(request.state);
        request.changeState(curMilltime, new StateFinished(request));
    }
}
