namespace Game;

/// <summary>Gives each fighting unit a target: whoever taunts it, or else the nearest or the weakest enemy.</summary>
public sealed class EnemyFindComponentSystem : ComponentSystem<EnemyFindComponentSystem, EnemyFindingComponent, TargetComponent>
{
    protected override void OnUpdate(int index, Entity entity, EnemyFindingComponent finding, TargetComponent aim)
    {
        BattleProxy battle = BattleProxy.Instance;
        if (!BattleProxy.IsFighting || battle.GetPropertyToDic(entity.GUID) is not { } record || !battle.NpcIsVaild(record))
        {
            return;
        }

        if (battle.GetPropertyToDic(record.tauntTargetGuid) is { } taunter && battle.NpcIsVaild(taunter))
        {
            aim.target = taunter.Entity;
        }
        else if (finding.FrameIndex < EnemyFindingComponent.checkInterval)
        {
            finding.FrameIndex++;
        }
        else
        {
            Entity? choice = finding.targetGist == FindTargetGist.LowestHealth
                ? GetEnemyWithLowestHp(battle, finding.targetType)
                : battle.GetNearestNpc(entity.Position, finding.targetType);
            aim.target = choice ?? aim.target;
            finding.FrameIndex = 0;
        }
    }

    private static Entity? GetEnemyWithLowestHp(BattleProxy battle, NpcType side)
    {
        BattlePropertyVO? weakest = null;
        foreach (BattlePropertyVO record in battle.Records)
        {
            if (record.npcType == side && battle.NpcIsVaild(record) && (weakest is null || record.curHp < weakest.curHp))
            {
                weakest = record;
            }
        }

        return weakest?.Entity;
    }
}
