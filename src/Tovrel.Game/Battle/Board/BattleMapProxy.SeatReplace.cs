using Tovrel.Engine.Physics;

namespace Game;

// With no room for a drawn hero, the player taps one on the bench to give up for it, or lets it go.
public sealed partial class BattleMapProxy
{
    private bool m_IsPlayerRoleSeatReplacing;
    private int m_PlayerRoleSeatReplaceId;
    private int m_PlayerRoleSeatReplaceStar;

    /// <summary>Offers the hero for a seat, once in a draw.</summary>
    public void PlayerRoleSeatReplace(int nRoleId, int nStar)
    {
        if (m_StateType == MapStageType.MapReady && !m_IsPlayerRoleSeatReplacing)
        {
            (m_IsPlayerRoleSeatReplacing, m_PlayerRoleSeatReplaceId, m_PlayerRoleSeatReplaceStar) = (true, nRoleId, nStar);
            SceneInputManager.Instance.RegistInputHandle(TouchLayer, OnSeatSceneInputCall);

            // The lined-up heroes stand in front of the seats that the player must choose from.
            ShowUnits(m_EmbattlePlayerRoleContainer, false);
        }
    }

    /// <summary>Goes on without the offered hero.</summary>
    public void PlayerRoleSeatReplaceCancel()
    {
        if (m_StateType == MapStageType.MapReady && m_IsPlayerRoleSeatReplacing)
        {
            StopListeningToSeats();
            OnMapBack();
        }
    }

    public void OnSeatSceneInputCall(SceneInputType type, Vector2 screenPosition, RaycastHit hit)
    {
        hit = Aimed(type, screenPosition, hit);
        if (type == SceneInputType.ClickUp)
        {
            OnSeatSceneInputClickUp(hit);
        }
    }

    public void OnSeatSceneInputClickUp(RaycastHit hit)
    {
        if (PlaceAt(hit) is SeatCell { IsOccupied: true } seat)
        {
            Empty(seat, removeUnit: true);
            PlayerRoleInsert(seat: true, seat.idx, m_PlayerRoleSeatReplaceId, m_PlayerRoleSeatReplaceStar);
            SendNotification(Notice.ON_MAPPLAYERROLESEATREPLACEFINISH);
        }
    }

    private void StopListeningToSeats() => SceneInputManager.Instance.UnRegistInputHandle(TouchLayer, OnSeatSceneInputCall);
}
