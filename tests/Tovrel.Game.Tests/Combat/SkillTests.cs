using static Game.Tests.Arena;

namespace Game.Tests;

/// <summary>Every hero's special skill, on either side, does what its row says, which its description quotes.</summary>
public sealed partial class SkillTests
{
    private const int HeroCount = 36;

    private static readonly Dictionary<NpcSkillType, Action<Arena>> Shows = new()
    {
        [NpcSkillType.Rem] = HeavyBlow,
        [NpcSkillType.Crit] = HeavyBlow,
        [NpcSkillType.Bullet] = HeavyBlow,
        [NpcSkillType.ChainHit] = Chain,
        [NpcSkillType.Barrage] = Barrage,
        [NpcSkillType.Earthquake] = Earthquake,
        [NpcSkillType.Inferno] = Inferno,
        [NpcSkillType.Taunt] = Taunt,
        [NpcSkillType.Heal] = Heal,
        [NpcSkillType.HealSelf] = HealSelf,
        [NpcSkillType.Buff] = Buff,
        [NpcSkillType.Bloodlust] = Bloodlust,
        [NpcSkillType.LifeSteal] = LifeSteal,
        [NpcSkillType.BackHurt] = BackHurt,
        [NpcSkillType.Eliminate] = Eliminate,
        [NpcSkillType.Splash] = Splash,
        [NpcSkillType.Teleport] = Teleport,
        [NpcSkillType.Shield] = Shield,
        [NpcSkillType.Clone] = Clone,
        [NpcSkillType.Call] = Call,
        [NpcSkillType.Resurrect] = Resurrect,
        [NpcSkillType.Divide] = Divide,
    };

    public static MatrixTheoryData<int, NpcType> Cast =>
        new(Enumerable.Range(1, HeroCount), [NpcType.PlayerNpc, NpcType.MonsterNpc]);

    //  row 5  .  .  .  .  .  T4     All but the hero (H) stand still and have plenty of hit points. Of its allies, O1 is the
    //      4  .  .  .  .  .  .      nearer. Of the enemies, T0 is its target, T1 stands next to both, T2 two columns from it,
    //      3  O2 .  .  T1 .  .      and T3 and T4 further off.
    //      2  .  O1 H  T0 T2 .
    //      1  .  .  .  .  .  .
    //      0  .  .  .  .  .  T3
    [Theory]
    [MemberData(nameof(Cast))]
    public void A_hero_s_skill_does_what_its_row_says(int role, NpcType side)
    {
        using var arena = new Arena(
            ours: [(role, 2, 2, 2), (Brute, 1, 1, 2), (Brute, 1, 0, 3)],
            theirs: [(Brute, 1, 3, 2), (Brute, 1, 3, 3), (Brute, 1, 4, 2), (Brute, 1, 5, 0), (Brute, 1, 5, 5)],
            side);
        Dummies([.. arena.Ours[1..], .. arena.Theirs]);

        Shows[arena.Skill.skillType](arena);

        Assert.True(arena.Casts > 0, "The skill's icon was never shown.");
    }

    [Fact]
    public void The_heroes_have_every_type_of_skill_between_them()
    {
        using var game = TestGame.InLobby();

        IEnumerable<NpcSkillType> types = Enumerable.Range(1, HeroCount)
            .Select(role => game.Tables.GetSkillCfg(game.Tables.GetNpcSkillId2(game.Tables.GetRoleNpcId(role, 2)))!.skillType);

        Assert.Equal(Enum.GetValues<NpcSkillType>()[1..], types.Distinct().Order());
    }

    /// <summary>The damage or healing of one cast.</summary>
    private static float Strength(Arena arena) => (int)(arena.Skill.hitMultiple * arena.Hero.Atk);

    /// <summary>Lets the hero make its first attack and its first cast, and waits for all of that to land.</summary>
    private static void CastOnce(Arena arena, double wait = 1.5)
    {
        arena.Start();
        arena.Until(() => arena.Casts == 1);
        Assert.Equal(2, Part<AtkComponent>(arena.Hero).AttackNum);
        Freeze(arena.Hero);
        arena.Game.Run(wait);
    }

    /// <summary>Whether a cell lies within the skill's area around another.</summary>
    private static bool Reaches(Arena arena, BattlePropertyVO centre, BattlePropertyVO unit) =>
        Vector3.Abs(unit.Entity!.Position - centre.Entity!.Position) is var way
        && way.X < arena.Skill.horizontalCount + 0.5f && way.Z < arena.Skill.verticalCount + 0.5f;
}
