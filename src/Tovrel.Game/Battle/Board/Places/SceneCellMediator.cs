/*
 * Turns four board notifications into SetActive calls on the cells' mark objects. Two of them
 * carry a SetCellStateParam, whose column and row pick one cell from BattleMapProxy; the other two
 * ignore their body and sweep the whole container.
 */
namespace Game;

/// <summary>Switches the highlights and markers of the cells.</summary>
public sealed class SceneCellMediator(object? view) : Mediator(NAME, view)
{
    public const string NAME = "Game.SceneCellMediator";

    private static BattleMapProxy Map => BattleMapProxy.Instance;

    public override string[] ListNotificationInterests() =>
        [Notice.SET_CELLHINTOBJECTACTIVE_ONSTART, Notice.SET_CELLHINTOBJECTSTATE, Notice.SET_CELLSTATE, Notice.SET_ALLHIDE];

    public override void HandleNotification(Notification notification)
    {
        switch (notification.Name, notification.Body)
        {
            // The body's type is part of the match, so this notification with any other body falls
            // through and changes nothing.
            case (Notice.SET_CELLSTATE, SetCellStateParam state):
                Highlight(CellOf(state)).SetActive(state.bLight);
                break;
            case (Notice.SET_CELLHINTOBJECTSTATE, SetCellStateParam state):
                CellOf(state).cellHint.SetActive(state.bLight);
                break;
            case (Notice.SET_ALLHIDE, _):
                HideHints(highlightsToo: true);
                break;
            case (Notice.SET_CELLHINTOBJECTACTIVE_ONSTART, _):
                HideHints(highlightsToo: false);
                break;
        }
    }

    private static EmbattleCell CellOf(SetCellStateParam state) => Map.GetEmbattleCellFormPlace(state.nPlaceX, state.nPlaceY);

    /// <summary>
    /// A cell carries both highlight objects, hidden at construction. Only the one chosen here is
    /// switched in this class, which is why hiding that one is enough in HideHints.
    /// </summary>
    private static GameObject Highlight(EmbattleCell cell) => cell.isPlayer ? cell.cellBeChooseObj : cell.cellBeChooseObj0;

    private static void HideHints(bool highlightsToo)
    {
        foreach (EmbattleCell cell in Map.GetEmbattleCellContainer)
        {
            cell.cellHint.SetActive(false);
            if (highlightsToo)
            {
                Highlight(cell).SetActive(false);
            }
        }
    }
}
