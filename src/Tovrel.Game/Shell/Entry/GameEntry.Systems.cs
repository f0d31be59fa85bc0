/*
 * Initializes the singleton systems that run a battle, from the map, target search and movement to
 * attacks, skills and buffs. The calls run one after another in the written order, after the base
 * class's own, so a system's Initialize can count only on those above it having finished. A new
 * system has to be added to this list to be initialized with the rest.
 */
namespace Game;

public sealed partial class GameEntry
{
    /// <summary>The battle's entity systems.</summary>
    protected override void InitializeComponentSystem()
    {
        base.InitializeComponentSystem();
        // The map is initialized before the systems for target search, paths and movement that
        // follow.
        BattleMapSystem.Instance.Initialize();
        EnemyFindComponentSystem.Instance.Initialize();
        PathFindingSystem.Instance.Initialize();
        MoveSystem.Instance.Initialize();
        AtkComponentSystem.Instance.Initialize();
        SkillHitSystem.Instance.Initialize();
        SkillMoveSystem.Instance.Initialize();
        DelayDestroyComponentSystem.Instance.Initialize();
        RoleAnimationComponentSystem.Instance.Initialize();
        SyncTransformSystem.Instance.Initialize();
        AutoDestroySystem.Instance.Initialize();
        SkillRemSystem.Instance.Initialize();
        SkillBulletSystem.Instance.Initialize();
        SkillBulletFlySystem.Instance.Initialize();
        SkillBulletHitSystem.Instance.Initialize();
        SkillHealSystem.Instance.Initialize();
        SkillEarthquakeSystem.Instance.Initialize();
        ChainHitBulletSystem.Instance.Initialize();
        SkillBarrageSystem.Instance.Initialize();
        SkillInfernoSystem.Instance.Initialize();
        BuffComponentSystem.Instance.Initialize();
        SkillResurrectSystem.Instance.Initialize();
        SkillShieldSystem.Instance.Initialize();
        SkillTeleportSystem.Instance.Initialize();
        SkillCloneSystem.Instance.Initialize();
        SkillCallSystem.Instance.Initialize();
        SkillHealSelfSystem.Instance.Initialize();
        SkillDivideSystem.Instance.Initialize();
        // The clone, shield and teleport effect systems come after the skill systems they are
        // named for, which are initialized above.
        SkillCloneEffectSystem.Instance.Initialize();
        SkillShieldEffectSystem.Instance.Initialize();
        SkillTeleportEffectSystem.Instance.Initialize();
        SkillTauntSystem.Instance.Initialize();
    }
}
