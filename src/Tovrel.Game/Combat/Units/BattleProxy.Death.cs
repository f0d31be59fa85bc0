/*
 * Settles what happens to a unit that has run out of hit points: CallNpcDeath handles its entity,
 * then OnNpcDeath its record. A copy is taken off the board at once, and a unit that refuses death
 * is set back to one hit point. Kills are counted last, from the state that this leaves.
 */
namespace Game;

// What follows when a unit's hit points run out.
public sealed partial class BattleProxy
{
    private const float BodySeconds = 2;

    public void CallNpcDeath(Entity entity, BattlePropertyVO record)
    {
        PlayHitAnim(entity, isDie: true);
        // The hiding timer belongs to the fight, so ending the fight cancels it.
        if (!record.refuseDeath)
        {
            SetEntityEnable(entity, BodySeconds);
        }

        entity.GetComponent<PathFindComponent>()?.Restart();
        if (record.myStar > 1)
        {
            entity.GetComponent<SkillDivideComponent>()?.SetRefuseDeath();
        }

        OnNpcDeath(record);
    }

    public void OnNpcDeath(BattlePropertyVO record)
    {
        if (record.isCloneMan)
        {
            OnCloneManDeath(record.uid);
        }
        else if (record.refuseDeath)
        {
            // One point makes IsDeath false again, which also keeps this death out of the kill
            // count below.
            record.curHp = 1;
            if (SkillProxy.Instance.GetSpecialSkill(record.uid) is { Row.skillType: NpcSkillType.Resurrect } resurrection)
            {
                SendNotification(Notice.BATTLE_RELEASESKILL, resurrection);
            }
        }

        if (record is { IsDeath: true, npcType: NpcType.MonsterNpc })
        {
            CountKill(record);
        }
    }

    /// <summary>Hides the unit after a while.</summary>
    public void SetEntityEnable(Entity entity, float delay) =>
        Fight.After(delay, entity, static unit => unit.gameObject?.SetActive(false));

    /// <summary>
    /// Goes by the victim's profession, not the killer's: a dead shooter reports both KillEnemy and
    /// KillShootEnemy, while an unlisted profession reports KillEnemy alone.
    /// </summary>
    private void CountKill(BattlePropertyVO record)
    {
        SendNotification(Notice.ON_MOD_DAILYTASK, (DailyTaskEnum.KillEnemy, 1f));
        DailyTaskEnum kind = Tables.GetRoleProfessionType(record.roleId) switch
        {
            RoleProfessionType.Shoot => DailyTaskEnum.KillShootEnemy,
            RoleProfessionType.Melee => DailyTaskEnum.KillMeleeEnemy,
            RoleProfessionType.Shield => DailyTaskEnum.KillShieldEnemy,
            _ => DailyTaskEnum.None,
        };
        if (kind != DailyTaskEnum.None)
        {
            SendNotification(Notice.ON_MOD_DAILYTASK, (kind, 1f));
        }

        if (record.monsterType == MonsterType.Box)
        {
            BattleMapProxy.Instance.OnBoxDead();
        }
    }
}
