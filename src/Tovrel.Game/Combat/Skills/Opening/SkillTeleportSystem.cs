namespace Game;

public sealed class SkillTeleportComponent : BaseComponent;

/// <summary>As the fight begins, moves the owner to the mirror image of its cell, or to the free cell nearest to that.</summary>
public sealed class SkillTeleportSystem : ComponentSystem<SkillTeleportSystem, SkillComponent, SkillTeleportComponent>
{
    public static EmbattleCell LandingFrom(int x, int y)
    {
        BattleMapProxy map = BattleMapProxy.Instance;
        return map.GetCellFromPosition(map.GetEmptyPlace(map.GetEmbattleHorizontalCount() - 1 - x, y));
    }

    protected override void OnUpdate(int index, Entity entity, SkillComponent skill, SkillTeleportComponent _)
    {
        if (!BattleProxy.IsFighting)
        {
            return;
        }

        if (skill.owner.Entity is { } owner && BattleMapProxy.Instance.GetCellOfTheEntity(owner) is { } home)
        {
            owner.Position = LandingFrom(home.placeX, home.placeY).roleNpcPos;
            DataTableProxy.Instance.PlayEffectAt(owner.Position, skill.Row.releaseEffect);

            // Its square and its target were chosen for where it stood.
            owner.GetComponent<PathFindComponent>()?.Release();
            owner.GetComponent<EnemyFindingComponent>()?.ChooseAtOnce();
            owner.GetComponent<MovementComponent>()?.moveDirection = Vector3.Zero;
        }

        entity.Destroy();
    }
}
