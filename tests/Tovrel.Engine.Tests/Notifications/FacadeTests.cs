/*
 * Checks that listeners may be added and removed while a notification is being sent.
 */
using Tovrel.Engine.Notifications;

namespace Tovrel.Engine.Tests.Notifications;

public sealed class FacadeTests
{
    [Fact]
    public void A_dispatch_reaches_those_who_were_listening_and_still_are()
    {
        var facade = new Facade();
        List<string> heard = [];
        facade.RegisterMediator(new Listener("first", () =>
        {
            heard.Add("first");
            facade.RemoveMediator("removed");
            facade.RegisterMediator(new Listener("late", () => heard.Add("late")));
        }));
        facade.RegisterMediator(new Listener("removed", () => heard.Add("removed")));
        facade.RegisterMediator(new Listener("last", () => heard.Add("last")));

        facade.SendNotification("PING");
        facade.SendNotification("PING");

        // In the first round "first" removes "removed" before its turn and adds "late", which has
        // to wait. In the second "late" hears once, although "first" registers another listener of
        // that name just before.
        Assert.Equal(["first", "last", "first", "last", "late"], heard);
    }

    private sealed class Listener(string name, Action hear) : Mediator(name)
    {
        public override string[] ListNotificationInterests() => ["PING"];

        public override void HandleNotification(Notification notification) => hear();
    }
}
