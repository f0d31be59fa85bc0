/*
 * Ticks WelfareProxy, updating the gift first so that the countdown reads its current time.
 */
namespace Game;

public sealed class WelfareMediator(object? view) : TickingMediator(NAME, view)
{
    public const string NAME = "Game.WelfareMediator";

    protected override void Tick()
    {
        WelfareProxy.Instance.OnUpdate();
        WelfareProxy.Instance.CountDown();
    }
}
