/*
 * Runs a unit's attacks: it checks the unit and its target, measures the reach, turns the unit and
 * attacks once the cooldown is over. Attack numbers the attack and sends the chosen skill's record
 * to ReleaseSkillMediator. The number also joins attackNumList, from which AddBuff later takes the
 * oldest.
 */
namespace Game;

/// <summary>Decides when a unit attacks, and whether with its normal or its special skill.</summary>
public sealed class AtkComponentSystem : ComponentSystem<AtkComponentSystem, AtkComponent, TargetComponent>
{
    private const float TurnRate = 2;
    private const int Never = -1;

    public static void PlayAnim(Entity entity, EntityAnimatEnum state) =>
        entity.GetComponent<RoleAnimationComponent>()?.Play(state);

    protected override void OnUpdate(int index, Entity entity, AtkComponent atk, TargetComponent aim)
    {
        // Comes before the checks, so the cooldown also passes while the unit is dizzy or has no
        // target. It must fall below 0, since Attacking is still true at 0.
        atk.atkCDTime -= Time.Delta;
        BattleProxy battle = BattleProxy.Instance;
        if (aim.target is not { } target || !BattleProxy.IsFighting
            || battle.GetPropertyToDic(entity.GUID) is not { dizzyState: false } record || !battle.NpcIsVaild(record))
        {
            return;
        }

        if (!battle.NpcIsVaild(target.GUID))
        {
            // Cleared here because EnemyFindComponentSystem keeps the old target when it finds no
            // candidate.
            aim.target = null;
            return;
        }

        (Vector3 here, Vector3 there) = (entity.Position, target.Position);
        if (record.behaviourType == BehaviourType.Fear)
        {
            atk.CanAtkWithBathXAxis = MathF.Abs(here.Z - there.Z) < atk.atkRangeVertical / 2f;
        }

        PathPoint own = CellPathProxy.Instance.GetPathFindingPoint(here);
        PathPoint other = CellPathProxy.Instance.GetPathFindingPoint(there);
        // Doubling the distance compares it with the full width without halving an odd number.
        // With a width of 3, one square away is in reach (2 < 3) and two are not (4).
        atk.CanAtk = 2 * Math.Abs(own.X - other.X) < atk.atkRangeHorizontal
            && 2 * Math.Abs(own.Z - other.Z) < atk.atkRangeVertical;
        if (!atk.CanAtk)
        {
            return;
        }

        entity.Rotation = Quaternion.Lerp(entity.Rotation, Rotations.Look(there - here), TurnRate * Time.Delta);
        if (!atk.Attacking && atk.CanCheck)
        {
            Attack(entity, atk, record);
        }
    }

    /// <summary>The special skill, if this attack is its turn.</summary>
    private static SkillPropertyVO? TakeSpecialTurn(BattlePropertyVO record, int attackNum)
    {
        if (record.skillList is not [_, var id, ..]
            || SkillProxy.Instance.GetRoleSkillData(record.uid, id) is not { attackInterval: not Never } special
            || special.nextSkillNum != attackNum)
        {
            return null;
        }

        // With an interval of 2, a special on attack 3 sets the next to 6, so 4 and 5 are normal.
        // The match is exact, which works because the ordinals rise by one.
        special.nextSkillNum = attackNum + special.attackInterval + 1;
        return special;
    }

    private void Attack(Entity entity, AtkComponent atk, BattlePropertyVO record)
    {
        record.attackNumList.Enqueue(++atk.AttackNum);
        SkillPropertyVO? special = TakeSpecialTurn(record, atk.AttackNum);
        if ((special ?? SkillProxy.Instance.GetRoleSkillData(record.uid, record.skillList[0])) is { Row: { } row } skill)
        {
            // The attribute acts as a percentage of the seconds: a skillMultiple of 2 with a value
            // of 50 gives 1 second.
            atk.atkCDTime = row.skillMultiple * record.myAttribute.GetValue(AttributeType.IAS) / 100;
            SendNotification(Notice.BATTLE_RELEASESKILL, skill);
            PlayAnim(entity, special is null ? EntityAnimatEnum.Attack : EntityAnimatEnum.Skill);
        }
    }
}
