namespace Game;

/// <summary>Marks the cell where the unit will land, also while it is being dragged.</summary>
public sealed class SkillTeleportEffectComponent : PreviewComponent
{
    private EmbattleCell? embattleCell;

    protected override int EffectId => EffectIds.Marker;

    public override void Reset()
    {
        base.Reset();
        embattleCell = null;
    }

    protected override bool Aim(Entity indicator)
    {
        (int x, int y) = Map.m_PickUpInfo is { } held && held.roleNpc == Entity ? (held.curPlaceX, held.curPlaceY)
            : Map.GetCellOfTheEntity(Entity) is { } home ? (home.placeX, home.placeY)
            : (-1, -1);
        if (x < 0 || y < 0)
        {
            return false;
        }

        EmbattleCell landing = SkillTeleportSystem.LandingFrom(x, y);
        if (landing != embattleCell)
        {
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
