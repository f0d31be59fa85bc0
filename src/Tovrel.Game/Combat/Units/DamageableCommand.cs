/*
 * Turns one hit into damage on each target still alive when its turn comes: first the hit effect,
 * then passive skills if the owner still exists, and last BattleProxy.HitDamage.
 */
namespace Game;

/// <summary>The one road by which skills and projectiles deal damage.</summary>
public sealed class DamageableCommand : SimpleCommand
{
    public override void Execute(Notification notification)
    {
        if (notification.Body is not DamageableParam hit)
        {
            return;
        }

        foreach (EntityRef target in hit.targets)
        {
            if (target.Entity is { } unit && BattleProxy.Instance.GetPropertyToDic(target.GUID) is { IsDeath: false } victim)
            {
                Strike(unit, victim, hit);
            }
        }
    }

    private void Strike(Entity unit, BattlePropertyVO victim, DamageableParam hit)
    {
        DataTableProxy tables = DataTableProxy.Instance;
        tables.LoadAutoRecycleEffect(unit, tables.GetSkillCfg(hit.skillId)?.hitEffect ?? 0);
        bool eliminates = hit.owner.Entity?.GetComponent<SkillEliminateComponent>()?.Eliminates(victim) == true;
        if (hit.owner.Entity is not null)
        {
            SendNotification(Notice.BATTLE_PASSIVE_SKILLS, (unit, hit));
        }

        // LethalDamage is read after the passive skills were notified. With 50 hit points behind a
        // shield of 20, an eliminating hit deals at least 70.
        BattleProxy.Instance.HitDamage(victim.uid, eliminates ? Math.Max(hit.damage, victim.LethalDamage) : hit.damage);
    }
}
