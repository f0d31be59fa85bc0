/*
 * Checks the limits of the global values and of the rarity, welfare and team tables. Check handles
 * each row in turn and passes the part of the global values that concerns battles to CheckBattle.
 * A failed Require only records a fault, so one run reports a row's other problems as well.
 */
using Game;

namespace Tovrel.Content.Checks.Tables;

/// <summary>The global values, and those for each quality.</summary>
internal static class ParamRules
{
    public static void Check(TableSet tables)
    {
        foreach ((Row row, ParamConfigData values) in tables.Params)
        {
            CheckBattle(row, values, tables);
            // The keys are compared with their own sorted order, so their order in the file
            // counts: 10, 30, 20 fails, since sorting gives 10, 20, 30.
            row.Require(
                values.rewardGB.Count == 3 && values.rewardGB.Keys.SequenceEqual(values.rewardGB.Keys.Order()),
                "needs exactly three rising steps");
            row.Require(values.WelfareTotalNum > 0, "must be above 0");
            row.Require(values.shopRefresh > 0, "must be above 0");
            // The sequence is compared in order too, so 1 before 0 fails.
            row.Require(values.FreshWelfare.Keys.SequenceEqual([0, 1]), "needs the keys 0 and 1");
            // The pattern takes lists of exactly two numbers. Zero seconds is allowed, and an id
            // without a role fails as an enemy's does.
            row.Require(
                values.FreshWelfare.Values.All(gift => gift is [var role, >= 0] && tables.IsHero(role)), "needs [hero, seconds]");
        }

        foreach ((Row row, RarityConfigData rarity) in tables.Rarities)
        {
            // There is one cost for each step between levels, so a maxLevel of 10 needs 9 entries.
            row.HasLength(rarity.cardCost, rarity.maxLevel - 1);
            row.HasLength(rarity.goldCost, rarity.maxLevel - 1);
            row.Require(rarity.cardCost.All(cost => cost > 0), "must be above 0 at every level");
        }

        foreach ((Row row, WelfareConfig terms) in tables.Welfare)
        {
            row.Require(terms.refreshWeight > 0, "must be above 0, since this may be the only quality on offer");
            row.Require(terms.lifeTime > 0, "must be above 0");
            row.Require(terms.tickCount > 0, "must be above 0");
        }

        foreach ((Row row, TeamConfig team) in tables.Teams)
        {
            row.Require(team.rarity.Count >= 3, "needs three entries or more, for a draw of three different heroes");
        }
    }

    private static void CheckBattle(Row row, ParamConfigData values, TableSet tables)
    {
        row.Require(values.NpcMaxStar == 4, "must be 4, so that all three stars grow");
        row.Require(values.propBox > 0, "must be above 0");
        row.Refers(values.LevelUpEffect, tables.Effects);
        row.Refers(values.RandomLevelUpEffect, tables.Effects);
        row.HasLength(values.healthBar, 2);
        row.HasLength(values.mergeGold, 2);
        row.HasLength(values.level1Player, 2);
        row.HasLength(values.level2Player, 2);
        row.HasLength(values.level4Player, 2);
        row.HasLength(values.RandomProbability, 3);
        // HasLength looks only at the count and AreWeights only at the values, so this list needs
        // both. The two reroll lists may have any length that gives a sum above 0.
        row.AreWeights(values.RandomProbability);
        row.AreWeights(values.RandomRerollAllLast);
        row.AreWeights(values.RandomRerollLast);
    }
}
