/*
 * Every update runs the countdown down and fires at most one shot once it reaches zero. A lost
 * owner or a stopped fight zeroes the shot count, so both endings leave through the same destroy
 * as a spent volley.
 */
namespace Game;

/// <summary>Fires a volley, shot by shot, at whatever the owner's target is. It ends with the owner or the fight.</summary>
public sealed class SkillBarrageSystem : ComponentSystem<SkillBarrageSystem, SkillBarrageComponent, SkillComponent>
{
    protected override void OnUpdate(int index, Entity entity, SkillBarrageComponent barrage, SkillComponent skill)
    {
        barrage._curIntercalTime -= Time.Delta;
        if (!BattleProxy.IsFighting || skill.OwnerRecord is not { IsDeath: false, Entity: { } owner })
        {
            barrage._curFireNum = 0;
        }
        else if (barrage is { _curFireNum: > 0, _curIntercalTime: <= 0 })
        {
            barrage._curFireNum--;
            // The interval starts afresh here, so time overshot by a long frame is not made up.
            barrage._curIntercalTime = skill.Row.strParam4;
            Fire(owner, skill, skill.Row);
        }

        if (barrage._curFireNum <= 0)
        {
            entity.Destroy();
        }
    }

    private static void Fire(Entity owner, SkillComponent skill, SkillConfigData row)
    {
        if (owner.GetComponent<RoleAnimationComponent>() is { } animation)
        {
            // One whole animation fits between two shots.
            float length = animation.GetCurrentStateDuration();
            animation.Play(EntityAnimatEnum.Skill);
            // An interval of 0.5 against a 1-second animation plays at speed 2. Zero is kept out
            // of the division, and a longer interval leaves the speed alone.
            if (row.strParam4 > 0 && row.strParam4 < length)
            {
                animation.SetPlayAnimSpeed(length / row.strParam4);
            }
        }

        DataTableProxy.Instance.LoadAutoRecycleEffect(owner, row.releaseEffect);
        // Without a target the shot is still spent, since the count fell before this call.
        if (owner.GetComponent<TargetComponent>()?.target is { } target)
        {
            skill.Shoot(target.GUID, row.strParam1);
        }
    }
}
