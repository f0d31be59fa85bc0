/*
 * Picks one patient, heals it by the skill's damage value and destroys the skill's entity, all in
 * one update.
 */
namespace Game;

public sealed class SkillHealComponent : BaseComponent;

/// <summary>Heals the ally that has the smallest share of its hit points left, or the owner when no ally is hurt.</summary>
public sealed class SkillHealSystem : ComponentSystem<SkillHealSystem, SkillComponent, SkillHealComponent>
{
    protected override void OnUpdate(int index, Entity entity, SkillComponent skill, SkillHealComponent _)
    {
        if (skill.OwnerRecord is { } healer)
        {
            BattlePropertyVO patient = MostWoundedAlly(healer) ?? healer;
            BattleProxy.Instance.TakeHeal(patient.uid, skill.damage);
            DataTableProxy.Instance.LoadAutoRecycleEffect(patient.Entity!, skill.Row.hitEffect);
        }

        entity.Destroy();
    }

    private static BattlePropertyVO? MostWoundedAlly(BattlePropertyVO healer)
    {
        BattlePropertyVO? patient = null;
        foreach (BattlePropertyVO ally in BattleProxy.Instance.GetPropertysWithType(healer.npcType))
        {
            // The bar starts at 1, so an unhurt ally is passed over. Of allies at 0.8, 0.5 and 0.5
            // the first 0.5 stays, as a tie is not lower. The healer is only the fallback, even
            // when worse hurt.
            if (ally != healer && ally.HpFraction < (patient?.HpFraction ?? 1))
            {
                patient = ally;
            }
        }

        return patient;
    }
}
