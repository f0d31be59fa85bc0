/*
 * Picks targets for units that may fight. A valid taunter is taken at each update; otherwise
 * FrameIndex spaces out the searches, in which Choose collects the candidates, sorts them and
 * returns the first. The public ranking methods sort the caller's list in place, and the system
 * reuses one list for its own searches.
 */
namespace Game;

/// <summary>Gives each fighting unit a target: whoever taunts it, or else the nearest or the weakest enemy.</summary>
public sealed class EnemyFindComponentSystem : ComponentSystem<EnemyFindComponentSystem, EnemyFindingComponent, TargetComponent>
{
    private readonly List<BattlePropertyVO> candidates = [];

    /// <summary>Puts the weakest first.</summary>
    public static void GetEnemyWithLowestHp(List<BattlePropertyVO> records) =>
        Order(records, default, static (record, _) => record.curHp);

    /// <summary>Puts the nearest first.</summary>
    public static void GetEnemyWithShottestDistance(List<BattlePropertyVO> records, Entity unit) =>
        Order(records, unit.Position, static (record, from) => Vector3.DistanceSquared(record.Entity!.Position, from));

    protected override void OnUpdate(int index, Entity entity, EnemyFindingComponent finding, TargetComponent aim)
    {
        BattleProxy battle = BattleProxy.Instance;
        if (!BattleProxy.IsFighting || battle.GetPropertyToDic(entity.GUID) is not { } record || !battle.NpcIsVaild(record))
        {
            return;
        }

        // A taunt leaves FrameIndex alone, so the count resumes where it stood once the taunter is
        // no longer valid.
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
            // Without a candidate the earlier target stays. After the reset, a checkInterval of 10
            // gives ten updates that only count, and a search in the eleventh.
            aim.target = Choose(entity, finding) ?? aim.target;
            finding.FrameIndex = 0;
        }
    }

    /// <summary>An insertion sort, because equals must keep their order for a seed to give the same fight.</summary>
    private static void Order(List<BattlePropertyVO> records, Vector3 from, Func<BattlePropertyVO, Vector3, float> rank)
    {
        for (int next = 1; next < records.Count; next++)
        {
            // The strict comparison stops at an equal, so healths of 5, 3, 3 become 3, 3, 5 with
            // the two equals in their first order.
            for (int i = next; i > 0 && rank(records[i], from) < rank(records[i - 1], from); i--)
            {
                (records[i], records[i - 1]) = (records[i - 1], records[i]);
            }
        }
    }

    private Entity? Choose(Entity unit, EnemyFindingComponent finding)
    {
        BattleProxy.Instance.CollectValid(finding.targetType, candidates);
        if (finding.targetGist == FindTargetGist.LowestHealth)
        {
            GetEnemyWithLowestHp(candidates);
        }
        else
        {
            // Any other gist means the nearest. This ranking reads each record's entity, so it
            // relies on candidates that have one.
            GetEnemyWithShottestDistance(candidates, unit);
        }

        return candidates is [var first, ..] ? first.Entity : null;
    }
}
