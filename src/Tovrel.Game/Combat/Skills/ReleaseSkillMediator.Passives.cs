namespace Game;

// What a hit sets off, before its damage is applied.
public sealed partial class ReleaseSkillMediator
{
    private const int Never = -1;

    /// <summary>Each rule looks the attacker up afresh: a copy can die of reflected damage, and is then gone at once.</summary>
    public static void ActivatePassiveSkills(Entity target, DamageableParam hit)
    {
        BloodlustSkill(target, hit);
        BackHurtSkill(target, hit);
        SkillLifeStealComponent(target, hit);
        EliminateSkill(target, hit);
        SplashComponent(target, hit);
        if (SkillProxy.Instance.GetSpecialSkill(hit.owner.GUID)?.Row is { skillType: NpcSkillType.Buff, buffId: not 0 })
        {
            AddBuff(hit.owner.GUID, target.GUID);
        }
    }

    public static void BloodlustSkill(Entity target, DamageableParam hit)
    {
        if (KilledBy(hit, target) is not null)
        {
            hit.owner.Entity?.GetComponent<SkillBloodlustComponent>()?.OnSkillAction();
        }
    }

    public static void BackHurtSkill(Entity target, DamageableParam hit) =>
        target.GetComponent<SkillBackHurtComponent>()?.OnSkillAction(hit.owner.GUID, hit.damage);

    public static void SkillLifeStealComponent(Entity target, DamageableParam hit)
    {
        if (KilledBy(hit, target) is { } victim)
        {
            hit.owner.Entity?.GetComponent<SkillLifeStealComponent>()?.OnSkillAction(victim);
        }
    }

    public static void EliminateSkill(Entity target, DamageableParam hit)
    {
        if (BattleProxy.Instance.GetPropertyToDic(target.GUID) is { } victim)
        {
            hit.owner.Entity?.GetComponent<SkillEliminateComponent>()?.OnSkillAction(victim);
        }
    }

    public static void SplashComponent(Entity target, DamageableParam hit) =>
        hit.owner.Entity?.GetComponent<SkillSplashComponent>()?.OnSkillAction(target);

    /// <summary>Uses up the owner's oldest attack ordinal, and lays its special skill's buff if that one is due.</summary>
    public static void AddBuff(ulong ownerGuid, ulong targetGuid)
    {
        if (BattleProxy.Instance.GetPropertyToDic(ownerGuid) is not { } owner
            || SkillProxy.Instance.GetSpecialSkill(ownerGuid) is not { Row: { } row } special
            || row.buffInterval == Never || row.buffId == 0
            || !owner.attackNumList.TryDequeue(out int ordinal)
            || (ordinal != 1 && ordinal != special.nextBuffNum))
        {
            return;
        }

        special.nextBuffNum = ordinal + (int)row.buffInterval + 1;
        EntityManager.Instance.Find(targetGuid)?.GetComponent<BuffComponent>()?.AddBuff(row.buffId, ownerGuid);
        NpcReleaseSkillParam.Announce(ownerGuid, row.id);
    }

    /// <summary>The target's record, if the hit is hard enough to kill it.</summary>
    private static BattlePropertyVO? KilledBy(DamageableParam hit, Entity target) =>
        BattleProxy.Instance.GetPropertyToDic(target.GUID) is { } victim && hit.damage >= victim.LethalDamage ? victim : null;
}
