/*
 * Plays seeded random fights to find broken invariants and leftovers that hand-made cases miss.
 * One game serves all the fights of a seed, so anything left behind carries over into the next.
 * Each round fights one battle to its end, resets the map and compares a text census with the one
 * taken before; it then starts again, leaves at a random moment and expects no entities or
 * records. Hit points are checked throughout by a handler on the game's Stepped event.
 */
namespace Game.Tests;

public sealed class RandomFightTests
{
    private const int FightsPerSeed = 8;
    /// <summary>
    /// The board is split down the middle: columns 0 to 2 are ours and 3 to 5 theirs. Census walks
    /// the same grid, so both uses depend on these sizes.
    /// </summary>
    private const int Columns = 6;
    private const int Rows = 6;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Random_line_ups_fight_to_an_end_and_leave_nothing_behind(int seed)
    {
        var dice = new Random(seed);
        using var game = TestGame.InLobby(new() { Seed = seed });
        int[] heroes = [.. game.Tables.GetPlayerRoleCfg().Keys];
        int[] healers = [.. heroes.Where(role => SkillOf(role, special: true) is NpcSkillType.Heal or NpcSkillType.HealSelf)];
        // Roles without a row for their ordinary skill are left out, since SkillOf gives null for
        // them.
        int[] enemies =
            [.. game.Tables.GetRoleDataCfg().Keys.Except(heroes).Where(role => SkillOf(role, special: false) is not null)];
        game.Stepped += AssertHpInBounds;

        for (int fight = 0; fight < FightsPerSeed; fight++)
        {
            (int[] ours, int[] theirs) = (fight % 4) switch
            {
                0 => (heroes, heroes),
                2 => (healers, healers),
                _ => (heroes, enemies),
            };
            game.EnterBattle(deployed: LineUp(dice, ours, 0), enemies: LineUp(dice, theirs, Columns / 2));
            game.Deploy();
            // Both censuses are taken after the same deployment and the same 0.1 seconds;
            // otherwise they could differ by timing alone.
            game.Run(0.1);
            string before = Census();

            game.StartFight();
            // The limit matters most for healers against healers, where healing can draw a fight
            // out.
            game.RunUntil(MapStageType.MapGameEnd, seconds: 300);
            game.Map.OnMapGameReset(bInitNew: false);
            game.RunUntil(MapStageType.MapReady);
            game.Deploy();
            game.Run(0.1);
            Assert.Equal(before, Census());

            // Leaving in the thick of it.
            game.StartFight();
            // Leaves after 0 to 4 seconds, so that shots, buffs and copies may still be under way.
            game.Run(dice.NextDouble() * 4);
            game.LeaveBattle();
            Assert.Empty(EntityManager.Instance.Entities);
            Assert.Empty(BattleProxy.Instance.Records);
        }
    }

    private static NpcSkillType? SkillOf(int role, bool special)
    {
        // A role's skill list holds the ordinary skill at index 0 and the special one at index 1.
        DataTableProxy tables = DataTableProxy.Instance;
        return tables.GetSkillCfg(tables.GetNpcSkillList(tables.GetRoleNpcId(role, 1))[special ? 1 : 0])?.skillType;
    }

    private static Staged[] LineUp(Random dice, int[] roles, int firstColumn)
    {
        // Shuffling the 18 cells of one half and taking from the front gives each unit a cell of
        // its own, while roles may repeat. The upper bounds of Next are exclusive, so there are 1
        // to 8 units of 1 to 3 stars. Cell 13 becomes column 2, row 1, or column 5 for the other
        // side. An extra draw from dice would change every later line-up of a seed.
        int[] cells = [.. Enumerable.Range(0, Columns / 2 * Rows)];
        dice.Shuffle(cells);
        return
        [
            .. cells.Take(dice.Next(1, 9)).Select(cell => new Staged(
                roles[dice.Next(roles.Length)], dice.Next(1, 4), new CellPlace(firstColumn + cell / Rows, cell % Rows))),
        ];
    }

    private static void AssertHpInBounds()
    {
        foreach (BattlePropertyVO unit in BattleProxy.Instance.Records)
        {
            // Both ends are allowed: 0 for the dead and MaxHp for the unhurt.
            if (unit.curHp < 0 || unit.curHp > unit.MaxHp || unit.curDhield < 0)
            {
                Assert.Fail($"Role {unit.roleId} has {unit.curHp} of {unit.MaxHp} hit points and a shield of {unit.curDhield}.");
            }
        }
    }

    /// <summary>All that a fight could leave behind, as text, so that a failure shows what it was.</summary>
    private static string Census() => string.Join('\n',
    [
        $"{EntityManager.Instance.Entities.Count} entities, {CellPathProxy.Instance.LockCount} squares held",
        $"{Enumerable.Range(0, Columns * Rows).Count(i => SkillProxy.Instance.PlaceInCloneList(i / Rows, i % Rows))} cells kept",
        .. BattleProxy.Instance.Records.OrderBy(unit => unit.uid).Select(unit => string.Join(' ',
            unit.roleId, unit.curHp, unit.curDhield, unit.Atk, unit.myAttribute.GetValue(AttributeType.IAS), unit.dizzyState,
            unit.tauntTargetGuid, unit.Entity!.Position, unit.Entity.gameObject!.ActiveSelf, Arena.TintOf(unit))),
    ]);
}
