/*
 * Lays the buff of the hero's skill on a foe that neither moves nor attacks, and measures when it
 * strikes, what it wards off and how it changes speed. Duel shortens the buff to two seconds,
 * starts the fight and hands out the type row, which each test edits in place before its first
 * Lay. Time is moved on only by running the game.
 */
using static Game.Tests.Arena;

namespace Game.Tests;

/// <summary>The stacking rules and the kinds that no hero lays, on a buff whose rows are changed for the test.</summary>
public sealed class BuffTests
{
    private const int Stinger = 5;

    /// <summary>
    /// Layers are laid at 0, 0.5 and 1 second and last 2 each. Queue runs them one after another:
    /// 2, 4, 6. Each runs them side by side: 2, 2.5, 3, and a limit of 2 drops the third. With
    /// restarts the latest accepted layer sets the end for all: 1 + 2 = 3 without a limit (-1), 0.5
    /// + 2 = 2.5 with a limit of 2. Share does not strike and ends at 3.
    /// </summary>
    [Theory]
    [InlineData(BuffOverlayType.Queue, false, 3, new[] { 2, 4, 6 }, 6)]
    [InlineData(BuffOverlayType.Each, false, 3, new[] { 2, 2.5, 3 }, 3)]
    [InlineData(BuffOverlayType.Each, false, 2, new[] { 2, 2.5 }, 2.5)]
    [InlineData(BuffOverlayType.Each, true, -1, new[] { 3, 3, 3 }, 3)]
    [InlineData(BuffOverlayType.Each, true, 2, new[] { 2.5, 2.5 }, 2.5)]
    [InlineData(BuffOverlayType.Share, false, -1, new double[0], 3)]
    public void Three_layers_half_a_second_apart_strike_and_end_by_their_rule(
        BuffOverlayType overlay, bool restarts, int limit, Array strikes, double end)
    {
        using Arena arena = Duel(NpcType.PlayerNpc, out BuffTypeCfg type);
        (type.overlayType, type.isTesetTime, type.maxLayer) = (overlay, restarts, limit);
        double start = Time.Elapsed;
        // Rounded to the nearest half second, because the steps of the game need not fall exactly
        // on it.
        double Now() => Math.Round((Time.Elapsed - start) * 2) / 2;
        List<double> struck = [];
        // Adds the current time once for each new wound, so three strikes in one step give three
        // equal entries.
        arena.Game.Stepped += () => struck.AddRange(Enumerable.Repeat(Now(), arena.Wounds(arena.Foe).Count - struck.Count));

        for (int layer = 0; layer < 3; layer++)
        {
            Lay(arena);
            arena.Game.Run(0.5);
        }

        arena.Until(() => Part<BuffComponent>(arena.Foe).buffList.Count == 0);
        // The cases pass arrays of int or of double, so every element is converted before the
        // comparison.
        Assert.Equal(strikes.Cast<object>().Select(Convert.ToDouble), struck);
        Assert.Equal(end, Now());
    }

    [Theory]
    [InlineData(NpcType.PlayerNpc, BuffTypeEnum.GodState, 0)]
    [InlineData(NpcType.MonsterNpc, BuffTypeEnum.GodState, 0)]
    [InlineData(NpcType.PlayerNpc, BuffTypeEnum.HP, 10)]
    [InlineData(NpcType.MonsterNpc, BuffTypeEnum.HP, 10)]
    public void Invulnerability_wards_off_hits_while_it_lasts_and_the_plain_kind_does_nothing(
        NpcType side, BuffTypeEnum kind, int lost)
    {
        using Arena arena = Duel(side, out BuffTypeCfg type);
        type.buffType = kind;

        Lay(arena);
        arena.Strike(arena.Hero, arena.Foe, 10);
        // Just past the two seconds, so the second blow meets a foe without the buff and must cost
        // its full 10.
        arena.Game.Run(2.1);
        Assert.Equal(Plenty - lost, arena.Foe.curHp);

        arena.Strike(arena.Hero, arena.Foe, 10);
        Assert.Equal(Plenty - lost - 10, arena.Foe.curHp);
    }

    [Fact]
    public void A_buff_on_speed_changes_the_unit_s_pace_and_gives_it_back()
    {
        const int SpeedPercent = 14;
        using Arena arena = Duel(NpcType.PlayerNpc, out BuffTypeCfg type);
        type.buffType = BuffTypeEnum.Attribute;
        arena.Game.Tables.GetBuffCfg(arena.Skill.buffId).param = [SpeedPercent, -50];
        float pace = Part<SpeedComponent>(arena.Foe).speed;

        Lay(arena);
        // A second layer must not slow the foe further: -50 percent still means half the pace.
        Lay(arena);
        Assert.Equal(pace / 2, Part<SpeedComponent>(arena.Foe).speed, tolerance: 0.01);

        arena.Game.Run(2.1);
        Assert.Equal(pace, Part<SpeedComponent>(arena.Foe).speed);
    }

    private static Arena Duel(NpcType side, out BuffTypeCfg type)
    {
        var arena = new Arena([(Stinger, 1, 2, 2)], [(Brute, 1, 3, 2)], side);
        // Both get the same large amount of hit points, which is why the tests can count losses
        // down from Plenty.
        Dummies(arena.Hero, arena.Foe);
        BuffCfg row = arena.Game.Tables.GetBuffCfg(arena.Skill.buffId);
        row.duration = 2;
        type = arena.Game.Tables.GetBuffTypeCfg(row.buffTypeID);
        arena.Start();
        return arena;
    }

    private static void Lay(Arena arena) => Part<BuffComponent>(arena.Foe).AddBuff(arena.Skill.buffId, arena.Hero.uid);
}
