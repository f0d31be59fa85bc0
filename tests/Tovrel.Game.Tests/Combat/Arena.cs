using System.Runtime.CompilerServices;
using Tovrel.Engine.Rendering;

namespace Game.Tests;

/// <summary>
/// A small fight on the real board, set up as if "we" were the player and mirrored when we are the enemy. It stands at deployment
/// until <see cref="Start"/>.
/// </summary>
public sealed class Arena : IDisposable
{
    /// <summary>A close fighter without a special skill.</summary>
    public const int Brute = 1301;

    /// <summary>More hit points than a test lasts.</summary>
    public const int Plenty = 100_000;

    private readonly List<Notification> numbers;
    private readonly List<Notification> icons;

    public Arena(Staged[] ours, Staged[] theirs, NpcType side = NpcType.PlayerNpc)
    {
        Side = side;
        Game = TestGame.InLobby();
        Staged[] Placed(Staged[] units) => [.. units.Select(unit => unit with { At = Mirrored(unit.At!.Value) })];
        (ours, theirs) = (Placed(ours), Placed(theirs));
        Game.EnterBattle(deployed: IsPlayer ? ours : theirs, enemies: IsPlayer ? theirs : ours);
        Game.Deploy();
        Game.Step(3);
        Ours = [.. ours.Select(unit => Game.RecordAt(Game.Map.GetCellFromPosition(unit.At!.Value)))];
        Theirs = [.. theirs.Select(unit => Game.RecordAt(Game.Map.GetCellFromPosition(unit.At!.Value)))];
        numbers = Game.Hear(Notice.ON_NPC_TAKEDAMAGE);
        icons = Game.Hear(Notice.ON_NPC_SKILL_RELEASE);
        Tasks = Game.Hear(Notice.ON_MOD_DAILYTASK);
    }

    public TestGame Game { get; }

    public NpcType Side { get; }

    public bool IsPlayer => Side == NpcType.PlayerNpc;

    public BattlePropertyVO[] Ours { get; }

    public BattlePropertyVO[] Theirs { get; }

    public BattlePropertyVO Hero => Ours[0];

    public BattlePropertyVO Foe => Theirs[0];

    /// <summary>The row of the hero's special skill.</summary>
    public SkillConfigData Skill => Game.Tables.GetSkillCfg(Hero.skillList[1])!;

    public BattleProxy Battle => BattleProxy.Instance;

    public List<BattlePropertyVO> Copies => [.. Battle.Records.Where(record => record.isCloneMan)];

    public int Kills => Tasks.Count(task => task.Body is (DailyTaskEnum.KillEnemy, _));

    /// <summary>How often the icon of the hero's special skill has been shown.</summary>
    public int Casts => icons.Count(icon => icon.Body is NpcReleaseSkillParam shown && shown.skillId == Skill.id);

    private List<Notification> Tasks { get; }

    public static T Part<T>(BattlePropertyVO unit)
        where T : class, IComponent => unit.Entity!.GetComponent<T>()!;

    public static Color TintOf(BattlePropertyVO unit) => unit.Entity!.gameObject!.GetComponent<SpriteGroup>()!.Color;

    /// <summary>The shown entities whose object was made from a template.</summary>
    public static List<Entity> Shown(string template) =>
        EntityManager.Instance.FindEntity(entity => entity.name == template && entity.gameObject is { ActiveInHierarchy: true });

    /// <summary>Makes them outlast the test.</summary>
    public static void Toughen(params BattlePropertyVO[] units)
    {
        foreach (BattlePropertyVO unit in units)
        {
            unit.myAttribute.SetBaseValue(AttributeType.HP, Plenty);
            unit.curHp = Plenty;
        }
    }

    /// <summary>Makes them neither move nor attack.</summary>
    public static void Freeze(params BattlePropertyVO[] units) => Array.ForEach(units, unit => unit.dizzyState = true);

    /// <summary>Makes them targets to practise on.</summary>
    public static void Dummies(params BattlePropertyVO[] units)
    {
        Toughen(units);
        Freeze(units);
    }

    public Vector3 PositionOf(int x, int y) => Game.Map.GetCellFromPosition(Mirrored(new CellPlace(x, y))).roleNpcPos;

    public void Start() => Game.StartFight();

    public void Until(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        Game.RunUntil(condition, seconds: 30, what);

    public void Kill(BattlePropertyVO unit) => Battle.HitDamage(unit.uid, unit.LethalDamage);

    /// <summary>A blow of the unit's normal attack, by the road that skills take.</summary>
    public void Strike(BattlePropertyVO attacker, BattlePropertyVO victim, int damage) => Game.Send(nameof(DamageableCommand),
        new DamageableParam(attacker.roleId, [victim.Entity], attacker.skillList[0], attacker.Entity, damage));

    /// <summary>The same part again, up to its deployment.</summary>
    public void Revive()
    {
        UIManager.Instance.CloseWindow(UIConfig.BattleReviveUI);
        Game.Map.OnMapGameReset(bInitNew: false);
        Game.RunUntil(MapStageType.MapReady);
        Game.Deploy();
    }

    /// <summary>The damage numbers shown over the unit so far.</summary>
    public List<float> Wounds(BattlePropertyVO unit) => Numbers(unit, heals: false);

    public List<float> Heals(BattlePropertyVO unit) => Numbers(unit, heals: true);

    public void Dispose() => Game.Dispose();

    private List<float> Numbers(BattlePropertyVO unit, bool heals) =>
    [
        .. numbers.Select(notice => (DamageLabelBoxParam)notice.Body!)
            .Where(number => number.targetUid == unit.uid && number.type == DamageLabelBoxParam.Heal == heals)
            .Select(number => number.damage),
    ];

    private CellPlace Mirrored(CellPlace place) => IsPlayer ? place : place with { X = 5 - place.X };
}
