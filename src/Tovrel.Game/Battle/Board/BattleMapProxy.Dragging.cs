/*
 * Lets the player drag a hero between the cells of their half and the seats. Touch events enter
 * through OnEmbattleSceneInputCall, which adjusts the hit and passes it to the press, hold or
 * release handler. A press empties the hero's place at once, so until the release m_PickUpInfo
 * holds what is needed to fill a place again, and it is reset only after that.
 */
using Tovrel.Engine.Physics;

namespace Game;

// Picking a hero up, carrying it and putting it down.
public sealed partial class BattleMapProxy
{
    private static readonly OpenTipsParam GridIsFull = new("上阵人数已满", Color.Grey);

    public readonly PickUpInfo m_PickUpInfo = new();

    private bool m_EmbattlePickEnable = true;

    public void OnEmbattleSceneInputCall(SceneInputType type, Vector2 screenPosition, RaycastHit hit)
    {
        if (!m_EmbattlePickEnable || !GuidedBattle.AllowsDragging())
        {
            return;
        }

        // Done before the switch so that press, hold and release share one substitute hit: a tap
        // on a hero's upper body starts and ends on its own place.
        hit = Aimed(type, screenPosition, hit);
        switch (type)
        {
            case SceneInputType.ClickDown when !IsCovered(screenPosition):
                OnEmbattleSceneInputClickDown(hit);
                break;
            case SceneInputType.ClickHold:
                OnEmbattleSceneInputClickHold(hit);
                break;
            case SceneInputType.ClickUp:
                OnEmbattleSceneInputClickUp(hit);
                break;
        }
    }

    public void OnEmbattleSceneInputClickDown(RaycastHit hit)
    {
        BoardPlace? place = PlaceAt(hit);
        if (m_PickUpInfo.IsHolding || !HoldsHero(place))
        {
            return;
        }

        m_PickUpInfo.Take(place);
        if (place is EmbattleCell cell)
        {
            SendNotification(Notice.SET_CELLHINTOBJECTSTATE, cell.Off);
        }

        Empty(place, removeUnit: false);
        Tables.PlayAudio(SoundIds.PickUp);
    }

    public void OnEmbattleSceneInputClickHold(RaycastHit hit)
    {
        if (m_PickUpInfo.roleNpc is not { } held)
        {
            return;
        }

        // Clears what the previous hold event lit, before the reach from the present cell is lit.
        SendNotification(Notice.SET_ALLHIDE);
        if (PlaceAt(hit) is EmbattleCell hovered)
        {
            (m_PickUpInfo.curPlaceX, m_PickUpInfo.curPlaceY) = hovered.Place;
            LightReachFrom(hovered);
        }

        if (hit.Collider is not null)
        {
            // When the ray hits nothing, the hero stays where it last was.
            held.Position = hit.Point with { Y = 0 };
        }
    }

    public void OnEmbattleSceneInputClickUp(RaycastHit hit)
    {
        if (m_PickUpInfo is not { origin: { } origin, roleNpc: { } held })
        {
            return;
        }

        BoardPlace? target = PlaceAt(hit);
        if (target is null or EmbattleCell { isPlayer: false }
            || !GuidedBattle.AllowsDrop(m_CfgId, m_BattleNodeIdx, RecordOf(held), target))
        {
            EmbattlePickUpCancel();
        }
        else if (target == origin)
        {
            EmbattlePickUpCancel();
            SendNotification(BattleHeroInfoCommand.NAME, held.GUID);
        }
        else if (target is EmbattleCell { IsOccupied: false } && !CanDeployMore)
        {
            // Lifting a deployed hero frees its cell: with a limit of 5, moving one of 5 leaves 4
            // and passes, while one from the bench meets 5 and goes back.
            EmbattlePickUpCancel();
            SendNotification(OpenTipsCommand.Name, GridIsFull);
        }
        else
        {
            // The origin has been empty since the press, so the target's occupant moves there
            // first; an empty target makes this a no-op.
            MoveOccupant(target, to: origin);
            PutDown(target);
        }

        SendNotification(Notice.SET_ALLHIDE);
        m_PickUpInfo.Reset();
        Tables.PlayAudio(SoundIds.PutDown);
    }

    /// <summary>Puts the held hero back; the caller resets the record.</summary>
    public void EmbattlePickUpCancel()
    {
        if (m_PickUpInfo.origin is { } origin)
        {
            PutDown(origin);
        }
    }

    /// <summary>Ends a drag in progress, with the hero back where it was.</summary>
    public void EmbattlePickUpCancleCheck()
    {
        EmbattlePickUpCancel();
        m_PickUpInfo.Reset();
    }

    /// <summary>
    /// Columns and rows are tested apart, so the reach is a rectangle: ranges 1 and 2 round (2, 3)
    /// give columns 1 to 3 and rows 1 to 5, without the hovered cell.
    /// </summary>
    private void LightReachFrom(EmbattleCell hovered)
    {
        foreach (EmbattleCell cell in m_EmbattleCellContainer)
        {
            if (hovered.isPlayer && cell != hovered
                && Math.Abs(cell.placeX - hovered.placeX) <= m_PickUpInfo.rangeX
                && Math.Abs(cell.placeY - hovered.placeY) <= m_PickUpInfo.rangeY)
            {
                SendNotification(Notice.SET_CELLSTATE, cell.On);
            }
        }
    }

    private void MoveOccupant(BoardPlace from, BoardPlace to)
    {
        // The pattern copies the values out before Empty clears their place.
        if (from is { roleId: int roleId, star: int star, roleNpc: { } unit })
        {
            Empty(from, removeUnit: false);
            Fill(to, roleId, star, unit);
        }
    }

    private void PutDown(BoardPlace place) => Fill(place, m_PickUpInfo.roleId, m_PickUpInfo.star, m_PickUpInfo.roleNpc);

    /// <summary>
    /// Unlike a cancel, this fills no place with the held hero.
    /// </summary>
    private void AbandonDragging()
    {
        SceneInputManager.Instance.UnRegistInputHandle(TouchLayer, OnEmbattleSceneInputCall);
        m_PickUpInfo.Reset();
        (m_EmbattlePickEnable, m_BodyPress) = (true, null);
    }
}
