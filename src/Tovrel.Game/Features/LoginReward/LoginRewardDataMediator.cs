/*
 * Passes its ticks to LoginRewardProxy, which keeps the claim cycle current.
 */
namespace Game;

public sealed class LoginRewardDataMediator(object? view) : TickingMediator(NAME, view)
{
    public const string NAME = "Game.LoginRewardDataMediator";

    protected override void Tick() => LoginRewardProxy.Instance.Tick();
}
