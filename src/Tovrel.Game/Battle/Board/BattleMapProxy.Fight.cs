namespace Game;

// The start and the end of a fight. What lies between belongs to the combat systems.
public sealed partial class BattleMapProxy
{
    public void OnMapGameStart()
    {
        if (m_StateType != MapStageType.MapGameStart)
        {
            m_StateType = MapStageType.MapGameStart;
            SendNotification(Notice.BattleStart);
            OnMapGameStartOtherSkillEvent();
        }
    }

    /// <summary>Releases or arms the special skills that work from the start of a fight, and ends their previews.</summary>
    public void OnMapGameStartOtherSkillEvent()
    {
        foreach (Entity unit in m_NpcEntity.ToArray())
        {
            if (RecordOf(unit) is { isBattleState: true } record
                && SkillProxy.Instance.GetHeroSkillsData(unit.GUID) is [_, { } special, ..])
            {
                StartSpecialSkill(unit, record, special);
            }
        }

        SendNotification(Notice.DESTROY_ALLSHIELD);
        SendNotification(Notice.DESTROY_ALLEFF);
    }

    public void OnMapGameEnd(bool bSuccess)
    {
        if (m_StateType == MapStageType.MapGameEnd)
        {
            return;
        }

        // Those who hear of the end read the part that was just fought, so it advances last.
        m_StateType = MapStageType.MapGameEnd;
        SendNotification(BattleLogicCommand.NAME, bSuccess, BattleLogicCommand.MapGameEnd);
        SendNotification(Notice.MapGameEnd);
        if (bSuccess && m_BattleNodeIdx < m_BattleNodeNum)
        {
            m_BattleNodeIdx++;
        }
    }

    private void StartSpecialSkill(Entity unit, BattlePropertyVO record, SkillPropertyVO special)
    {
        switch (Tables.GetSkillCfg(special.skillId)?.skillType)
        {
            case NpcSkillType.Teleport:
                SendNotification(Notice.BATTLE_RELEASESKILL, special);
                break;
            case NpcSkillType.Shield or NpcSkillType.Clone:
                SendNotification(Notice.BATTLE_RELEASESKILL, special);
                if (!record.isCloneMan)
                {
                    unit.GetComponent<RoleAnimationComponent>()?.Play(EntityAnimatEnum.Attack);
                }

                break;
            case NpcSkillType.Resurrect:
                BattleProxy.Instance.SetRefuseDeath(unit.GUID, true);
                break;
            case NpcSkillType.Call:
                unit.GetOrAddComponent<SkillCallComponent>().skillId = special.skillId;
                break;
            case NpcSkillType.Divide:
                unit.GetOrAddComponent<SkillDivideComponent>(special.skillId).OnBattleEnd();
                break;
        }
    }
}
