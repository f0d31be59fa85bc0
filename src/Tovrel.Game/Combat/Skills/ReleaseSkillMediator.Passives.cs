namespace Game;

// What a hit sets off, before its damage is applied.
public sealed partial class ReleaseSkillMediator
{
    private const int Never = -1;

    private static void ActivatePassiveSkills(Entity target, DamageableParam hit)
    {
        if (BattleProxy.Instance.GetPropertyToDic(target.GUID) is not { } victim)
        {
            return;
        }

        // The attacker is looked up afresh for each: a copy can die of the reflected damage, and is then gone at once.
        bool kills = hit.damage >= victim.LethalDamage;
        if (kills)
        {
            hit.owner.Entity?.GetComponent<SkillBloodlustComponent>()?.OnSkillAction();
        }

        target.GetComponent<SkillBackHurtComponent>()?.OnSkillAction(hit.owner.GUID, hit.damage);
        if (kills)
        {
            hit.owner.Entity?.GetComponent<SkillLifeStealComponent>()?.OnSkillAction(victim);
        }

        hit.owner.Entity?.GetComponent<SkillEliminateComponent>()?.OnSkillAction(victim);
        hit.owner.Entity?.GetComponent<SkillSplashComponent>()?.OnSkillAction(target);
        if (SkillProxy.Instance.GetSpecialSkill(hit.owner.GUID)?.Row is { skillType: NpcSkillType.Buff, buffId: not 0 })
        {
            AddBuff(hit.owner.GUID, victim.uid);
        }
    }

    /// <summary>Uses up the owner's oldest attack ordinal, and lays its special skill's buff if that one is due.</summary>
    private static void AddBuff(ulong ownerGuid, ulong targetGuid)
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
}
