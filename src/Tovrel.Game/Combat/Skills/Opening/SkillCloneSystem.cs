/*
 * Stays idle until the fight is on, then makes a single attempt and destroys the skill's entity
 * whatever came of it.
 */
namespace Game;

public sealed class SkillCloneComponent : BaseComponent;

/// <summary>As the fight begins, copies the owner's nearest ally, star and all, onto the free cell nearest to it.</summary>
public sealed class SkillCloneSystem : ComponentSystem<SkillCloneSystem, SkillComponent, SkillCloneComponent>
{
    protected override void OnUpdate(int index, Entity entity, SkillComponent skill, SkillCloneComponent _)
    {
        if (!BattleProxy.IsFighting)
        {
            return;
        }

        if (skill.owner.Entity is { } owner)
        {
            Clone(AllyPreviewComponent.ChosenBy<SkillCloneEffectComponent>(owner), owner.GUID, skill.skillId);
        }

        entity.Destroy();
    }

    private static void Clone(Entity ally, ulong owner, int skillId)
    {
        // Without a record or a free cell there is no clone; it is not put on the ally's own spot
        // instead.
        if (BattleProxy.Instance.GetPropertyToDic(ally.GUID) is { } original
            && Copies.FreeCellNear(ally, original.npcType, mayCrossOver: true) is { } cell)
        {
            // The callback keeps only the owner's GUID and the skill id, and looks the skill's
            // record up when the copy arrives; if there is none, nothing is noted.
            Copies.Create(original, original.myStar, owner, cell,
                copy => SkillProxy.Instance.GetRoleSkillData(owner, skillId)?.cloneEntity = copy.GUID);
        }
    }
}
