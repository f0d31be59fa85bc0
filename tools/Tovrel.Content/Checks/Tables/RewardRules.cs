/*
 * Checks that what the game hands out can be drawn and paid: boxes, level bonuses, attendance and
 * login gifts, shop slots and tasks. Check runs one method for each group and deals with the shop
 * itself. IsRange and AreChances judge the shape of a list, and the calling row reports the fault.
 * Where a type field decides which other fields matter, only those fields are checked.
 */
using Game;

namespace Tovrel.Content.Checks.Tables;

/// <summary>Boxes, bonuses, the daily gifts, the shop and tasks.</summary>
internal static class RewardRules
{
    private const string OneCard = "must be 1, since the reward popup shows one card";

    public static void Check(TableSet tables)
    {
        CheckBoxes(tables);
        CheckBonuses(tables);
        CheckGifts(tables);
        CheckTasks(tables);
        // Row 1 is exempt from these rules, though FixedIds still demands that it exists.
        foreach ((Row row, ShopConfig slot) in tables.Shop.Where(item => item.Row.Id != 1))
        {
            // The pattern needs exactly five entries with 0 in front, so that an entry's index
            // equals its quality, from 1 to 4.
            row.Require(slot.rarityPercent is [0, _, _, _, _], "needs a 0, then a weight for each quality");
            row.AreWeights(slot.rarityPercent);
            row.Require(slot.cardNum > 0, "must be above 0");
            row.InRange(slot.costType, 0, 3);
            row.Refers(slot.unlockChapter, tables.Chapters);
        }
    }

    /// <summary>
    /// A null or a list of another length fails the pattern. Both ends may be equal: with a least
    /// of 1, [2, 2] passes, while [3, 2] and [0, 2] fail.
    /// </summary>
    private static bool IsRange(List<int>? range, int least) => range is [var from, var to] && least <= from && from <= to;

    /// <summary>Adds up as a roll does, cutting each chance to a whole percentage.</summary>
    private static bool AreChances(List<float> chances) =>
        chances.Count <= 4 && chances.All(chance => chance >= 0) && chances.Sum(chance => (int)(chance * 100)) == 100;

    private static void CheckBoxes(TableSet tables)
    {
        const string Chances = "needs up to four chances, from white, that make 100 when each is cut to a whole percentage";
        foreach ((Row row, BoxConfigData box) in tables.Boxes)
        {
            row.Require(IsRange(box.cardNum, 1), "needs [least, most], from 1");
            row.Require(IsRange(box.goldNum, 0), "needs [least, most]");
            // Fractions are lost for each entry before the sum, so 0.335, 0.335 and 0.33 count as
            // 33 + 33 + 33 = 99 and fail, although they add up to 1.
            row.Require(AreChances(box.rarityProbability), Chances);
            row.Require(AreChances(box.rarityProbability_Add), Chances);
            row.Require(box.cardNum_Add > 0, "must be above 0");
            row.Require(box.shopId == 0, "must be 0: a shop's box gives nothing");
            // GuideBox is optional, and a null passes. When present, each of its values must pair
            // a hero with at least one card.
            row.Require(
                box.GuideBox?.Values.All(cards => cards is [var role, > 0] && tables.IsHero(role)) ?? true,
                "needs [hero, cards]");
            // Qualities count from 1, so three chances need the keys 1, 2 and 3 in numProbability,
            // even where a chance is 0. An absent key yields null, which IsRange rejects.
            for (int quality = 1; quality <= box.rarityProbability.Count; quality++)
            {
                row.Require(
                    IsRange(box.numProbability.GetValueOrDefault(quality), 1), $"needs [least, most] for quality {quality}");
            }
        }
    }

    private static void CheckBonuses(TableSet tables)
    {
        tables.Bonuses.Require(tables.Bonuses.Count > 0, "the hidden welfare needs at least one bonus");
        foreach ((Row row, LevelBonusConfigData bonus) in tables.Bonuses)
        {
            row.Require(bonus.weight > 0, "must be above 0");
            row.Require(bonus.rewardType is 1 or 3 or 4, "must be 1 (gold), 3 (a box) or 4 (a card)");
            // boxId matters only for a box and rarity only for a card, so a gold bonus may leave
            // both at any value.
            if (bonus.rewardType == 3)
            {
                row.Refers(bonus.boxId, tables.Boxes);
            }
            else if (bonus.rewardType == 4)
            {
                row.Refers((int)bonus.rarity, tables.Rarities);
                row.Require(bonus.rewardNum == 1, OneCard);
            }
        }
    }

    private static void CheckGifts(TableSet tables)
    {
        foreach ((Row row, AttendanceConfig day) in tables.Attendance)
        {
            // The range relies on the numeric order of RewardType, with Gold as its lowest allowed
            // value and Card as its highest.
            row.InRange(day.rewardType, (int)RewardType.Gold, (int)RewardType.Card);
            row.Refers(day.rarityW?.Keys, tables.Rarities);
            if (day.rewardType == (int)RewardType.Card)
            {
                row.Require(tables.IsHero(day.roleId), "is no hero");
                row.Require(day.rewardNum == 1, OneCard);
                // Without rarityW the stand-by list [1] passes. A rarityW that is given, even an
                // empty one, must add up to more than 0.
                row.AreWeights(day.rarityW?.Values.ToList() ?? [1]);
            }
        }

        foreach ((Row row, LoginRewardConfig day) in tables.LoginRewards)
        {
            row.Require(tables.IsHero(day.roleId), "is no hero");
            row.Require(day.rewardNum > 0, "must be above 0");
        }
    }

    private static void CheckTasks(TableSet tables)
    {
        foreach ((Row row, TaskConfigData task) in tables.Tasks)
        {
            var kind = (DailyTaskEnum)task.taskType;
            // The order of DailyTaskEnum decides the list: PassLevel and the kinds after it are
            // main tasks, those before it daily ones. A new member's place in the enum therefore
            // matters.
            TaskStateEnum list = kind >= DailyTaskEnum.PassLevel ? TaskStateEnum.MainTaskType : TaskStateEnum.DailyTaskType;
            row.Refers(task.describe, tables.Texts);
            row.Refers(task.stallReward1, tables.Boxes);
            // Casting a number to an enum never fails, so an undefined kind has to be caught here.
            row.Require(task.taskType > 0 && Enum.IsDefined(kind), "is no kind of task");
            row.Require(task.totalTaskType == list, $"must be {(int)list} for this kind of task");
            row.Require(task.stall1 > 0 && CanBeReached(kind, task.stall1, tables), "is a goal that no player can reach");
            // An absent text is already reported by Refers, so it passes here and is not looked
            // up. Otherwise each {0} is cut out and no brace may remain: "Win {0}" passes, "Win
            // {1}" does not.
            row.Require(
                !tables.Texts.Has(task.describe)
                || tables.Texts[task.describe].strCN.Replace("{0}", "").IndexOfAny(['{', '}']) < 0,
                "names a text with a placeholder other than {0}");
        }
    }

    /// <summary>
    /// A PassLevel goal is written as chapter, point, level and compared as text: if chapter 2 has
    /// five rewards, 2.1 to 2.5 can be reached. A team size needs one battle map whose heroMax is
    /// at least the goal. Other kinds have no upper limit here.
    /// </summary>
    private static bool CanBeReached(DailyTaskEnum kind, float goal, TableSet tables) => kind switch
    {
        DailyTaskEnum.PassLevel => tables.Chapters.Any(chapter =>
            Enumerable.Range(1, chapter.Data.chapterRewards.Count).Any(level => $"{goal}" == $"{chapter.Row.Id}.{level}")),
        DailyTaskEnum.MaxTeamMemberCount => tables.BattleMaps.Any(map => map.Data.heroMax >= goal),
        _ => true,
    };
}
