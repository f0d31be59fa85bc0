using System.Globalization;

namespace Game;

/// <summary>The combat record of one unit: who it is, and the state that it is in.</summary>
public sealed class BattlePropertyVO : BaseVO
{
    /// <summary>The GUID of the unit's entity.</summary>
    public ulong uid;

    public NpcType npcType;
    public int roleId;
    public int npcCfgId;
    public int myLevel = 1;
    public int myStar = 1;
    public float npcColliderRadius;
    public required AttributeEntity myAttribute;
    public int curHp;

    /// <summary>Shield points, which are lost before hit points.</summary>
    public int curDhield;

    public FindTargetGist findEnemyGistType;

    /// <summary>On the grid, not on the bench.</summary>
    public bool isBattleState;

    /// <summary>The unit that it is forced to attack, or 0.</summary>
    public ulong tauntTargetGuid;

    public MonsterType monsterType;

    /// <summary>Invulnerable.</summary>
    public bool godState;

    /// <summary>Stunned.</summary>
    public bool dizzyState;

    /// <summary>Its next death leaves it at one hit point, to rise again or to divide.</summary>
    public bool refuseDeath;

    /// <summary>A copy made by the skill of <see cref="cloneReleaser"/>.</summary>
    public bool isCloneMan;

    public ulong cloneReleaser;

    /// <summary>The GUID of the shield indicator around it, or 0.</summary>
    public ulong shieldEffect;

    public BehaviourType behaviourType = BehaviourType.Neer;

    /// <summary>The normal attack, then the special skill or 0.</summary>
    public List<int> skillList = [];

    /// <summary>The ordinals of its attacks that no hit has yet tried a buff with.</summary>
    public readonly Queue<int> attackNumList = [];

    public override string Key => uid.ToString(CultureInfo.InvariantCulture);

    public bool IsDeath => curHp <= 0;

    public int MaxHp => myAttribute.GetValue(AttributeType.HP);

    public int Atk => myAttribute.GetValue(AttributeType.ATK);

    /// <summary>The share of its hit points that it has left.</summary>
    public float HpFraction => MaxHp > 0 ? (float)curHp / MaxHp : 0;

    /// <summary>The least damage that kills it.</summary>
    public int LethalDamage => curHp + curDhield;

    /// <summary>Null once the unit has left the board.</summary>
    public Entity? Entity => EntityManager.Instance.Find(uid);
}
