/*
 * Applies shields, damage and healing to the records, and announces the amounts so that they can
 * be shown over units. The public HitDamage drops hits that must not count; the private one drains
 * the shield, takes the rest from the hit points and lets the entity react. A death goes on to
 * CallNpcDeath, which may still change the record.
 */
namespace Game;

// Shields, damage and healing. Amounts are floats, cut to whole points where they are applied.
public sealed partial class BattleProxy
{
    /// <summary>Replaces the unit's shield.</summary>
    public void AddShield(ulong key, float value) => GetPropertyToDic(key)?.curDhield = (int)value;

    /// <summary>The dead and the invulnerable take none.</summary>
    public void HitDamage(ulong key, float damage)
    {
        if (damage != 0 && !float.IsNaN(damage) && GetPropertyToDic(key) is { godState: false, IsDeath: false } record)
        {
            HitDamage(record, damage);
        }
    }

    /// <summary>Does not raise the dead.</summary>
    public void TakeHeal(ulong key, float value)
    {
        if (GetPropertyToDic(key) is not { IsDeath: false } record)
        {
            return;
        }

        // Read before healing, to cap the number shown: at 90 of 100 points, a heal of 25 fills
        // the unit and shows 10.
        int missing = record.MaxHp - record.curHp;
        record.curHp = Math.Clamp(record.curHp + (int)value, 0, record.MaxHp);
        SendDamageOrHealValueMsg(key, DamageLabelBoxParam.Heal, (int)value > missing ? missing : value);
    }

    public void SendDamageOrHealValueMsg(ulong targetUid, int type, float value)
    {
        Vector3 position = EntityManager.Instance.Find(targetUid)?.Position ?? default;
        SendNotification(Notice.ON_NPC_TAKEDAMAGE, new DamageLabelBoxParam(type, value, position, 0, targetUid));
    }

    public void ShieldDisappeared(BattlePropertyVO record)
    {
        if (record.shieldEffect != 0)
        {
            SendNotification(Notice.SHIELD_FAILURE, new ShieldMediatorParam(record.shieldEffect, record.uid));
        }
    }

    public void PlayHitAnim(Entity entity, bool isDie)
    {
        RoleAnimationComponent? animation = entity.GetComponent<RoleAnimationComponent>();
        if (isDie)
        {
            animation?.PlayDie();
        }
        else
        {
            animation?.Play(EntityAnimatEnum.Hit);
        }
    }

    private void HitDamage(BattlePropertyVO record, float damage)
    {
        if (record.curDhield is > 0 and var shield)
        {
            // Points are lost whole, but the remainder stays a float: 30.5 damage on a shield of
            // 20 leaves 10.5, which takes 10 hit points and is announced as 10.5.
            record.curDhield = Math.Max(shield - (int)damage, 0);
            if (record.curDhield == 0)
            {
                ShieldDisappeared(record);
            }

            // A shield equal to the damage is used up, yet still absorbs the hit; the hit points
            // stay and no number is sent.
            if (shield >= damage)
            {
                return;
            }

            damage -= shield;
        }

        record.curHp = Math.Clamp(record.curHp - (int)damage, 0, record.MaxHp);
        int type = record.npcType == NpcType.PlayerNpc ? DamageLabelBoxParam.PlayerHurt : DamageLabelBoxParam.EnemyHurt;
        SendDamageOrHealValueMsg(record.uid, type, damage);
        if (record.Entity is not { } unit)
        {
            return;
        }

        if (record.IsDeath)
        {
            Tables.LeaveEffect(unit, Tables.GetNpcDataCfg(record.npcCfgId)?.deadEffectId ?? 0);
            CallNpcDeath(unit, record);
        }
        else if (record.monsterType == MonsterType.Box)
        {
            PlayHitAnim(unit, isDie: false);
        }
    }
}
