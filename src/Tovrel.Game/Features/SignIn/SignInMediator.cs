/*
 * Passes each tick to SignInProxy, which moves the calendar on.
 */
namespace Game;

public sealed class SignInMediator(object? view) : TickingMediator(NAME, view)
{
    public const string NAME = "Game.SignInMediator";

    protected override void Tick() => SignInProxy.Instance.Tick();
}
