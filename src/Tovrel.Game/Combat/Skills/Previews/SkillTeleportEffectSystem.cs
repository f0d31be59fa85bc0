/*
 * Works out where the unit would land and announces the cell only when it changes. Aim finds the
 * home cell, gets the landing cell from SkillTeleportSystem, and compares it with embattleCell,
 * the last one announced.
 */
namespace Game;

/// <summary>Marks the cell where the unit will land, also while it is being dragged.</summary>
public sealed class SkillTeleportEffectComponent : PreviewComponent
{
    private EmbattleCell? embattleCell;

    protected override int EffectId => EffectIds.Marker;

    protected override string Variant => "Teleport";

    public override void Reset()
    {
        base.Reset();
        embattleCell = null;
    }

    protected override bool Aim(Entity indicator)
    {
        // A held unit counts as standing on the cell in the pick-up info, not on the one that the
        // map gives for it.
        CellPlace home = Map.m_PickUpInfo is var held && held.roleNpc == Entity
            ? new CellPlace(held.curPlaceX, held.curPlaceY)
            : Map.GetCellOfTheEntity(Entity) ?? CellPlace.None;
        if (home == CellPlace.None)
        {
            return false;
        }

        EmbattleCell landing = SkillTeleportSystem.LandingFrom(home);
        if (landing != embattleCell)
        {
            // Null means that nothing has been announced since the last reset, so the marker is
            // registered; later changes only modify it.
            string notice = embattleCell is null ? Notice.RIGISTER_TELEPORTEFF : Notice.MODIFICATION_TELEPORTEFF;
            SendNotification(notice, new TeleportMediatorParam(effectGuid, landing.placeX, landing.placeY));
            embattleCell = landing;
        }

        return true;
    }
}

public sealed class SkillTeleportEffectSystem : ComponentSystem<SkillTeleportEffectSystem, SkillTeleportEffectComponent>
{
    protected override void OnUpdate(int index, Entity entity, SkillTeleportEffectComponent preview) => preview.Refresh();
}
