/*
 * Carries a released skill from its wind-up to its effect. When the timer runs out, the system
 * checks the owner, replaces the timer with a SkillComponent that holds the damage, and adds the
 * behaviour for the skill's type. The owner is not checked before that moment, so one that has
 * died by then loses the skill.
 */
namespace Game;

/// <summary>A released skill whose blow has yet to land. The userdata is the skill's record.</summary>
public sealed class SkillWindUpComponent : BaseComponent
{
    public SkillPropertyVO record = null!;
    public float secondsLeft;

    public override void OnAttach(Entity entity, object? userdata)
    {
        base.OnAttach(entity, userdata);
        record = (SkillPropertyVO)userdata!;
    }
}

/// <summary>Waits for the moment when a released skill lands, and then hands it to the system of its type.</summary>
public sealed class SkillHitSystem : ComponentSystem<SkillHitSystem, SkillWindUpComponent>
{
    protected override void OnUpdate(int index, Entity entity, SkillWindUpComponent windUp)
    {
        windUp.secondsLeft -= Time.Delta;
        if (windUp.secondsLeft > 0)
        {
            return;
        }

        SkillConfigData row = windUp.record.Row!;
        // The owner needs a record that is not dead and has an entity. Resurrect alone may land
        // for an owner that fails NpcIsVaild.
        if (BattleProxy.Instance.GetPropertyToDic(windUp.record.owner) is not { IsDeath: false, Entity: { } owner } record
            || (row.skillType != NpcSkillType.Resurrect && !BattleProxy.Instance.NpcIsVaild(record)))
        {
            entity.Destroy();
            return;
        }

        // Takes off only the timer, so that the entity lives on and the skill does not land again
        // in the next update.
        windUp.Destroy();
        DataTableProxy.Instance.LoadAutoRecycleEffect(owner, row.releaseEffect);
        // Attack is read at landing, so a change during the wind-up counts. The cast drops the
        // fraction: 1.5 times 25 gives 37.
        entity.AddComponent<SkillComponent>().Set(row.id, owner, record.roleId, (int)(row.hitMultiple * record.Atk));
        AddSkillComponent(owner, entity, row);
    }

    public static void AddSkillComponent(Entity owner, Entity skill, SkillConfigData row)
    {
        Type? behaviour = row.skillType switch
        {
            NpcSkillType.Rem or NpcSkillType.Crit => typeof(SkillRemComponent),
            NpcSkillType.Bullet or NpcSkillType.ChainHit => typeof(SkillBulletComponent),
            NpcSkillType.Heal => typeof(SkillHealComponent),
            NpcSkillType.HealSelf => typeof(SkillHealSelfComponent),
            NpcSkillType.Earthquake => typeof(SkillEarthquakeComponent),
            NpcSkillType.Barrage => typeof(SkillBarrageComponent),
            NpcSkillType.Inferno => typeof(SkillInfernoComponent),
            NpcSkillType.Taunt => typeof(SkillTauntComponent),
            NpcSkillType.Resurrect => typeof(SkillResurrectComponent),
            NpcSkillType.Teleport => typeof(SkillTeleportComponent),
            NpcSkillType.Shield => typeof(SkillShieldComponent),
            NpcSkillType.Clone => typeof(SkillCloneComponent),
            _ => null,
        };
        if (behaviour is null)
        {
            Log.Error("技能配置错误，请检查");
            skill.Destroy();
            return;
        }

        // Set before the behaviour is added, so that the behaviour can find its target from the
        // start. Apart from Resurrect, this is whatever the owner aims at now, possibly null.
        skill.AddComponent<TargetComponent>().target =
            row.skillType == NpcSkillType.Resurrect ? owner : owner.GetComponent<TargetComponent>()?.target;
        skill.AddComponent(behaviour, row);
    }
}
