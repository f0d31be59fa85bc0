namespace vessautils.http;

/// <summary>The host has answered or has been given up.</summary>
public class StateFinished(HttpSessionConfigCenter session) : BaseState(session)
{
    public override bool finished() => true;
}
