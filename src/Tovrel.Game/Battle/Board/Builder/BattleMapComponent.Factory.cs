/*
 * Turns a CreateNpcWithParam into a unit on the field. CreateNpc lists the entity and fills a
 * record at once, then loads the template; when that arrives, Complete sets scale, stats, collider
 * and components and only then hands the record to BattleProxy. The request's createHandle and the
 * ON_NPC_CREATE notice come after that, so both find a finished unit. Later changes of attributes
 * come in through OnNpcAuuributeChange, which keeps the speed in step.
 */
using Tovrel.Engine.Physics;

namespace Game;

// The unit factory. A unit is listed as soon as it is asked for, and has its record and components once its template is there.
public sealed partial class BattleMapComponent
{
    private const float UnitHeight = 2;
    private const float SpeedPerUnit = 100;

    /// <summary>A special skill comes first with the second attack.</summary>
    private const int FirstSkillAttack = 2;

    public void CreateNpc(CreateNpcWithParam param)
    {
        var unit = Entity.Create();
        unit.Position = param.pPosition;
        Map.AddNpcEntity(unit);
        BattlePropertyVO record = NewRecord(unit.GUID, param);
        if (param.isCloneMan)
        {
            Map.OnCopyRequested(unit, param.eNpcType);
            if (param.clonePlace.X != CellPlace.None.X)
            {
                SkillProxy.Instance.AddPlaceXYToCloneList(unit.GUID, param.clonePlace.X, param.clonePlace.Y);
            }
        }

        unit.LoadGameObject(Tables.GetNpcResName(param.nNpcCfgId), m_NpcCenterObj.Transform, (_, _) =>
        {
            Complete(unit, record);
            // Runs for every unit, copy or not, so it has to accept one that OnCopyRequested never
            // announced.
            Map.OnCopyLoaded(unit);
            // Comes before the notice, so that a listener sees what the handle has changed, such
            // as the level of a wave's monster.
            param.createHandle?.Invoke(unit);
            SendNotification(Notice.ON_NPC_CREATE, record.uid);
        },
        // A fight can do without a copy, but every other unit is waited for.
        failed: param.isCloneMan ? Map.RemoveNpc : _ => Map.OnTemplateMissing());
    }

    public void OnNpcAuuributeChange(ulong npcGuid)
    {
        // A unit still loading has no record in BattleProxy yet and is passed over; AddMovement
        // gives it its speed later. A box has no SpeedComponent, so nothing changes for it.
        if (Map.GetNpcEntity(npcGuid) is { } unit && BattleProxy.Instance.GetPropertyToDic(npcGuid) is { } record)
        {
            unit.GetComponent<SpeedComponent>()?.speed = SpeedOf(record);
        }
    }

    /// <summary>
    /// The divisor is a float, so SPD 250 gives 2.5 and not 2.
    /// </summary>
    private static float SpeedOf(BattlePropertyVO record) => record.myAttribute.GetValue(AttributeType.SPD) / SpeedPerUnit;

    /// <summary>
    /// Takes the stats as the table has them; SetNpcStar applies star and level later. The level is
    /// that of the player's hero with this role, or 1 if there is none.
    /// </summary>
    private static BattlePropertyVO NewRecord(ulong guid, CreateNpcWithParam param)
    {
        var attributes = new AttributeEntity();
        attributes.InitAttrValue(Tables.GetNpcAttributeInfo(param.nNpcCfgId));
        return new BattlePropertyVO
        {
            uid = guid,
            npcType = param.eNpcType,
            roleId = param.roleId,
            npcCfgId = param.nNpcCfgId,
            myStar = param.newStar,
            myLevel = HeroProxy.Instance.GetHeroInfo(param.roleId)?.lv ?? 1,
            myAttribute = attributes,
            curHp = GetNpcAttributeHP(attributes),
            monsterType = param.isBoxMonster,
            skillList = Tables.GetNpcSkillList(param.nNpcCfgId),
            behaviourType = Tables.GetBehaviourType(param.nNpcCfgId),
            npcColliderRadius = Tables.GetNpcRadius(param.nNpcCfgId),
            isCloneMan = param.isCloneMan,
            cloneReleaser = param.cloneReleaser,
            isBattleState = param.isCloneMan,
        };
    }

    private static void Complete(Entity unit, BattlePropertyVO record)
    {
        // Has to come first, as the boss and box factor below multiplies the scale that is set
        // here.
        SetNpcStar(unit, record);
        if (record.monsterType != MonsterType.Normal)
        {
            SetBossAndBoxScale(unit);
        }

        PrepareBody(unit.gameObject!, record.npcColliderRadius);
        unit.GetOrAddComponent<RoleAnimationComponent>().CfgId = Tables.GetNpcDataCfg(record.npcCfgId)!.animId;
        if (record.monsterType != MonsterType.Box)
        {
            AddMovement(unit, record);
            AddSkills(unit, record);
        }

        // Comes last, so that whoever finds the record in BattleProxy finds a unit with its
        // components in place.
        BattleProxy.Instance.AddPropertyToDic(record);
    }

    private static int GetNpcAttributeHP(AttributeEntity myAttribute) => myAttribute.GetValue(AttributeType.HP);

    private static int GetNpcAttributeATK(AttributeEntity myAttribute) => myAttribute.GetValue(AttributeType.ATK);

    private static void SetNpcStar(Entity npcEntity, BattlePropertyVO pinfo)
    {
        if (pinfo.myStar >= Tables.GetParamNpcMaxStar())
        {
            return;
        }

        AttributeEntity attributes = pinfo.myAttribute;
        npcEntity.LocalScale = new Vector3(Tables.GetRoleNpcScale(pinfo.roleId, pinfo.myStar));
        // Growth is worked out from the present value and written back as the base, so a second
        // call on the same record would grow it again.
        attributes.SetBaseValue(AttributeType.HP, HeroGrowth.Apply(GetNpcAttributeHP(attributes), pinfo.myStar, pinfo.myLevel));
        attributes.SetBaseValue(AttributeType.ATK, HeroGrowth.Apply(GetNpcAttributeATK(attributes), pinfo.myStar, pinfo.myLevel));
        // NewRecord took this from the HP before growth; without the reset the unit would not
        // start at its full health.
        pinfo.curHp = GetNpcAttributeHP(attributes);
    }

    /// <summary>
    /// Reads X alone and sets the product on all three axes, so the scale must be even beforehand:
    /// 1.2 with a factor of 1.5 gives 1.8.
    /// </summary>
    private static void SetBossAndBoxScale(Entity npcEntity) =>
        npcEntity.LocalScale = new Vector3(npcEntity.LocalScale.X * Tables.GetMapBossScale(Map.GetMapCfgID()));

    private static void PrepareBody(GameObject body, float radius)
    {
        // Bodies are pooled, and this one may last have been a tinted copy.
        body.GetComponent<SpriteGroup>()?.Color = Color.White;
        // A pooled body may still have its collider, which is then kept as it is. The width along
        // X is capped at 1: a radius of 0.75 gives 1 by 1.5, one of 0.4 gives 0.8 by 0.8. The
        // centre at half height puts the bottom at the body's origin.
        if (body.GetComponent<BoxCollider>() is null)
        {
            BoxCollider collider = body.AddComponent<BoxCollider>();
            collider.Size = new Vector3(Math.Min(2 * radius, 1), UnitHeight, 2 * radius);
            collider.Center = new Vector3(0, UnitHeight / 2, 0);
        }
    }

    private static void AddMovement(Entity unit, BattlePropertyVO record)
    {
        unit.GetOrAddComponent<TargetComponent>();
        EnemyFindingComponent finder = unit.GetOrAddComponent<EnemyFindingComponent>();
        finder.targetGist = record.findEnemyGistType;
        finder.targetType = record.npcType == NpcType.PlayerNpc ? NpcType.MonsterNpc : NpcType.PlayerNpc;
        unit.GetOrAddComponent<MovementComponent>();
        unit.GetOrAddComponent<SpeedComponent>().speed = SpeedOf(record);
        unit.GetOrAddComponent<PathFindComponent>();
        unit.GetOrAddComponent<BuffComponent>();
    }

    private static void AddSkills(Entity unit, BattlePropertyVO record)
    {
        // Entries of 0 are skipped here, but the attack range below reads the first entry whatever
        // it holds, so the list must not be empty.
        foreach (int skillId in record.skillList.Where(id => id != 0))
        {
            SkillConfigData skill = Tables.GetSkillCfg(skillId)!;
            SkillProxy.Instance.AddSkillDataToDic(unit.GUID, new SkillPropertyVO
            {
                owner = unit.GUID,
                skillId = skillId,
                attackInterval = skill.skillInterval,
                nextSkillNum = FirstSkillAttack,
            });
            PassiveSkill(unit, skill, record);
            // One skill of this type is enough: the |= keeps a later skill from clearing the flag.
            record.refuseDeath |= skill.skillType == NpcSkillType.Resurrect;
        }

        AtkComponent attack = unit.GetOrAddComponent<AtkComponent>();
        // The table counts cells to one side; doubling covers both sides and the 1 is the unit's
        // own cell, so 0 gives 1 and 2 gives 5.
        attack.atkRangeHorizontal = 2 * Tables.GetSkillHorizontalCount(record.skillList[0]) + 1;
        attack.atkRangeVertical = 2 * Tables.GetSkillVerticalCount(record.skillList[0]) + 1;
    }

    /// <summary>
    /// Adds the component that goes with a skill's type. A type without a case gets none here,
    /// though its data is already with SkillProxy.
    /// </summary>
    private static void PassiveSkill(Entity npc, SkillConfigData skillCfg, BattlePropertyVO nRoleNpcVO)
    {
        switch (skillCfg.skillType)
        {
            case NpcSkillType.LifeSteal:
                npc.GetOrAddComponent<SkillLifeStealComponent>(skillCfg.id);
                break;
            case NpcSkillType.Bloodlust:
                npc.GetOrAddComponent<SkillBloodlustComponent>(skillCfg.id);
                break;
            case NpcSkillType.Splash:
                npc.GetOrAddComponent<SkillSplashComponent>(skillCfg.id);
                break;
            case NpcSkillType.Teleport:
                npc.GetOrAddComponent<SkillTeleportEffectComponent>();
                break;
            case NpcSkillType.Shield:
                npc.GetOrAddComponent<SkillShieldEffectComponent>();
                break;
            // A copy does not get this component, which keeps copies from summoning copies in
            // turn.
            case NpcSkillType.Clone when !nRoleNpcVO.isCloneMan:
                npc.GetOrAddComponent<SkillCloneEffectComponent>();
                break;
            case NpcSkillType.BackHurt:
                npc.GetOrAddComponent<SkillBackHurtComponent>(skillCfg.id);
                break;
            case NpcSkillType.Divide:
                npc.GetOrAddComponent<SkillDivideComponent>(skillCfg.id);
                break;
            case NpcSkillType.Eliminate:
                npc.GetOrAddComponent<SkillEliminateComponent>(skillCfg.id);
                break;
        }
    }
}
