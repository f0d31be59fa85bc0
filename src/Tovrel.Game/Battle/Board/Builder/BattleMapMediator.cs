/*
 * Listens for four kinds of notice and calls the matching method of the component, which hands
 * itself over as the view when it is attached.
 */
namespace Game;

/// <summary>Passes requests for cells, seats and units on to the <see cref="BattleMapComponent"/>.</summary>
public sealed class BattleMapMediator(object? view) : Mediator(NAME, view)
{
    public const string NAME = "Game.BattleMapMediator";

    private BattleMapComponent Builder => (BattleMapComponent)ViewComponent!;

    public override string[] ListNotificationInterests() =>
        [Notice.CREATE_BATTLECELL, Notice.CREATE_SEATCELL, Notice.BATTLEMAP_CREATENPC, Notice.ON_NPCDATAVO_ATTRIBUTE_CHANGE];

    public override void HandleNotification(Notification notification)
    {
        // A notice takes effect only if it is listed above and its body has the type named here; a
        // BATTLEMAP_CREATENPC with any other body is dropped silently.
        switch (notification.Name, notification.Body)
        {
            case (Notice.CREATE_BATTLECELL, _):
                Builder.OnCreateBattleCell();
                break;
            case (Notice.CREATE_SEATCELL, _):
                Builder.OnCreateSeatCell();
                break;
            case (Notice.BATTLEMAP_CREATENPC, CreateNpcWithParam request):
                Builder.CreateNpc(request);
                break;
            case (Notice.ON_NPCDATAVO_ATTRIBUTE_CHANGE, ulong guid):
                Builder.OnNpcAuuributeChange(guid);
                break;
        }
    }
}
