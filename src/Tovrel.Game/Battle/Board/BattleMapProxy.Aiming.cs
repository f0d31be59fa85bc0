using System.Diagnostics.CodeAnalysis;
using Tovrel.Engine.Physics;

namespace Game;

// Which place a touch means.
public sealed partial class BattleMapProxy
{
    /// <summary>A press on the upper part of a hero, which is drawn over the place behind its own.</summary>
    private (Vector2 ScreenPosition, RaycastHit Hit)? m_BodyPress;

    private static int TouchLayer => Layers.Mask("PlayerEmbattle");

    private static bool HoldsHero([NotNullWhen(true)] BoardPlace? place) =>
        place is { IsOccupied: true } and not EmbattleCell { isPlayer: false };

    /// <summary>A window is in the way. The tutorial's covers everything, and has its own say in what may be dragged.</summary>
    private static bool IsCovered(Vector2 screenPosition) =>
        !GuidanceManager.Instance.IsGuiding && EventSystem.HitTest(screenPosition) is not null;

    /// <summary>The cell or seat whose collider was hit; null for the ground around them.</summary>
    private BoardPlace? PlaceAt(RaycastHit hit) => hit.Collider switch
    {
        { Name: EmbattleCell.ObjectName, Transform.Parent: { } cell } => GetCellFromPosition(GetEmbattleCellPlace(cell.Name)),
        { Name: SeatCell.ObjectName, Transform.Parent: { } seat } => m_SeatContainer[GetSeatCellPlace(seat.Name)],
        _ => null,
    };

    /// <summary>A press that misses every hero's place but not its body counts as one on its place, until it moves.</summary>
    private RaycastHit Aimed(SceneInputType type, Vector2 screenPosition, RaycastHit hit)
    {
        if (type == SceneInputType.ClickDown)
        {
            m_BodyPress = !HoldsHero(PlaceAt(hit)) && PlaceOfBodyAt(screenPosition) is { } place
                ? (screenPosition, new RaycastHit(place.cellObj.GetComponentInChildren<BoxCollider>(), place.roleNpcPos))
                : null;
        }
        else if (m_BodyPress is { } press && Vector2.Distance(press.ScreenPosition, screenPosition) > EventSystem.DragThreshold)
        {
            m_BodyPress = null;
        }

        return m_BodyPress?.Hit ?? hit;
    }

    private BoardPlace? PlaceOfBodyAt(Vector2 screenPosition)
    {
        GameObject? body = SceneInputManager.HitAt(screenPosition, 1 << Layers.Default).Collider?.GameObject;
        return body is null ? null : HeroPlaces.FirstOrDefault(place => place.roleNpc?.gameObject == body);
    }
}
