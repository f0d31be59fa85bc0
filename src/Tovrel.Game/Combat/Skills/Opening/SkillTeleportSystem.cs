namespace Game;

public sealed class SkillTeleportComponent : BaseComponent;

/// <summary>As the fight begins, moves the owner to the mirror image of its cell, or to the free cell nearest to that.</summary>
public sealed class SkillTeleportSystem : ComponentSystem<SkillTeleportSystem, SkillComponent, SkillTeleportComponent>
{
    public static EmbattleCell LandingFrom(CellPlace home)
    {
        BattleMapProxy map = BattleMapProxy.Instance;
        return map.GetCellFromPosition(map.GetEmptyPlace(map.GetEmbattleHorizontalCount() - 1 - home.X, home.Y));
    }

    protected override void OnUpdate(int index, Entity entity, SkillComponent skill, SkillTeleportComponent _)
    {
        if (!BattleProxy.IsFighting)
        {
            return;
        }

        if (skill.owner.Entity is { } owner && BattleMapProxy.Instance.GetCellOfTheEntity(owner) is { } home)
        {
            // The effect of its release shows where it lands; this one, where it was.
            DataTableProxy.Instance.LeaveEffect(owner, skill.Row.releaseEffect);
            owner.Position = LandingFrom(home).roleNpcPos;

            // Its square and its target were chosen for where it stood.
            owner.GetComponent<PathFindComponent>()?.Restart();
            owner.GetComponent<EnemyFindingComponent>()?.ChooseAtOnce();
        }

        entity.Destroy();
    }
}
