/*
 * Steers one unit per OnUpdate call: early exits leave it standing, then it may claim a square
 * through its PathFindComponent, and last it walks towards TargetPos. Claims live in
 * CellPathProxy, which the units share, so one unit's update can take a square from another.
 * IsReach and attack.CanAtk together decide whether the unit looks for a new square, stops where
 * it is, or carries on.
 */
namespace Game;

/// <summary>Chooses each fighting unit's square, and turns that into a direction, a facing and an animation.</summary>
public sealed class PathFindingSystem : ComponentSystem<PathFindingSystem, PathFindComponent, MovementComponent, AtkComponent>
{
    private const float ArrivalDistance = 0.05f;

    private static CellPathProxy Squares => CellPathProxy.Instance;

    protected override void OnUpdate(
        int index, Entity unit, PathFindComponent path, MovementComponent movement, AtkComponent attack)
    {
        RoleAnimationComponent? animation = unit.GetComponent<RoleAnimationComponent>();
        // Cleared before the early returns, so that each of them leaves the unit without a
        // direction.
        movement.moveDirection = Vector3.Zero;
        if (!BattleMapProxy.Instance.IsMapStageType(MapStageType.MapGameStart))
        {
            Play(animation, EntityAnimatEnum.Stand);
            return;
        }

        // Returns without calling Play, so an attack or skill animation runs on instead of being
        // replaced by Stand or Run.
        if (animation is not null
            && (animation.IsAnimPlaying(EntityAnimatEnum.Attack) || animation.IsAnimPlaying(EntityAnimatEnum.Skill)))
        {
            return;
        }

        BattleProxy battle = BattleProxy.Instance;
        if (battle.GetPropertyToDic(unit.GUID) is not { dizzyState: false } record || !battle.NpcIsVaild(unit.GUID)
            || ValidTargetOf(unit) is not { } target)
        {
            Play(animation, EntityAnimatEnum.Stand);
            return;
        }

        if (path.FirstFind)
        {
            TakeFirstSquare(unit, path);
        }
        else if (path.IsReach && !attack.CanAtk)
        {
            // A shooter first gets level with its target, without walking towards it.
            bool keepsColumn = record.behaviourType == BehaviourType.Fear && !attack.CanAtkWithBathXAxis;
            Approach(unit, path, keepsColumn ? target.Position with { X = unit.Position.X } : target.Position);
        }
        else if (!path.IsReach && attack.CanAtk)
        {
            StopHereIfFree(unit, path);
        }

        // Arrival means within 0.05 of TargetPos. IsReach then stays set until Take or Restart
        // clears it, while CanCheck is worked out afresh here. Normalize only sees a longer
        // vector, never a zero one.
        Vector3 way = path.TargetPos - unit.Position;
        bool hasArrived = attack.CanCheck = way.Length() <= ArrivalDistance;
        path.IsReach |= hasArrived;
        movement.moveDirection = hasArrived ? Vector3.Zero : Vector3.Normalize(way);
        Play(animation, hasArrived ? EntityAnimatEnum.Stand : EntityAnimatEnum.Run);
        Face(unit, hasArrived ? target.Position : path.TargetPos);
    }

    private static Entity? ValidTargetOf(Entity unit)
    {
        TargetComponent? aim = unit.GetComponent<TargetComponent>();
        // Drops a target that is no longer valid from the component itself, so the caller gets
        // null and the unit stands.
        if (aim?.target is { } target && !BattleProxy.Instance.NpcIsVaild(target.GUID))
        {
            aim.target = null;
        }

        return aim?.target;
    }

    /// <summary>A unit stays where it is if that square is free, and also if none around it is.</summary>
    private static void TakeFirstSquare(Entity unit, PathFindComponent path)
    {
        path.FirstFind = false;
        PathPoint here = Squares.GetPathFindingPoint(unit.Position);
        if (!Squares.IsLockPathFindingPoint(here))
        {
            path.Take(here);
        }
        else if (Squares.GetNearPathFindingPoint(unit.GUID, here, here) is var near && near != PathPoint.Zero)
        {
            path.Take(near);
            return;
        }

        // Overrides the square's middle that Take has set: a unit at X 3.2, Z 1.7 holds square (4,
        // 2) but does not shuffle to (3.5, 1.5).
        path.TargetPos = unit.Position;
    }

    private static void Approach(Entity unit, PathFindComponent path, Vector3 goal)
    {
        Vector3 found = Squares.GetNearPathFindingPos(unit.GUID, goal, unit.Position);
        // With nothing found, the unit keeps its square and IsReach, so the search is repeated on
        // a later update.
        if (found != Vector3.Zero)
        {
            path.Take(Squares.GetPathFindingPoint(found));
        }
    }

    /// <summary>
    /// A square that its holder is still walking towards goes to whoever gets there first. Two units that each hold the square in
    /// front of the other would otherwise walk through each other, and a shooter would end up at arm's length behind its target.
    /// </summary>
    private static void StopHereIfFree(Entity unit, PathFindComponent path)
    {
        PathPoint here = Squares.GetPathFindingPoint(unit.Position);
        if (here == path.TargetPoint)
        {
            return;
        }

        if (!Squares.IsLockPathFindingPoint(here))
        {
            path.Take(here);
        }
        else if (EntityManager.Instance.Find(Squares.HolderOf(here)) is { } holder
            && Squares.GetPathFindingPoint(holder.Position) is var reached && reached != here)
        {
            PathFindComponent other = holder.GetComponent<PathFindComponent>()!;
            // Restart must come first, because locking a held square does nothing. Say A stands in
            // 4 and holds 5, while B stands in 5 and holds 4: B frees 4, A's Take frees 5 and
            // locks 4, and B can then take 5.
            other.Restart();
            path.Take(here);
            if (!Squares.IsLockPathFindingPoint(reached))
            {
                // Restart has set FirstFind; left on, it would send the holder through
                // TakeFirstSquare again. It stays on when the square under the holder is taken.
                other.FirstFind = false;
                other.Take(reached);
            }
        }
    }

    private static void Play(RoleAnimationComponent? animation, EntityAnimatEnum state)
    {
        if (animation is not null && !animation.IsAnimPlaying(state))
        {
            animation.Play(state);
        }
    }

    private static void Face(Entity unit, Vector3 point)
    {
        Vector3 direction = (point - unit.Position) with { Y = 0 };
        // A zero direction gives no heading, so the unit keeps its rotation.
        if (direction != Vector3.Zero)
        {
            unit.Rotation = Rotations.Look(direction);
        }
    }
}
