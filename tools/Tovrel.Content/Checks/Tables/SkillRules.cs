/*
 * Checks that skills and npcs work together in a fight, and that special skills' texts quote the
 * right figures. Check first applies CheckRule to each skill, and CheckSpecial to those that an
 * npc names as skillId2. It then goes through the npcs, where CheckFighter judges the normal
 * attack, healing and projectile reach of those that are no prop boxes. Many lookups use the
 * table's indexer, which throws for an absent id, so the references between these tables have to
 * hold before this runs.
 */
using System.Text.RegularExpressions;
using Game;
using static Game.NpcSkillType;

namespace Tovrel.Content.Checks.Tables;

/// <summary>What keeps a fight going to its end, and a description true.</summary>
internal static class SkillRules
{
    /// <summary>The game fixes the speed of an inferno's fireballs.</summary>
    private const float FireballSpeed = 5;

    /// <summary>
    /// CombatReferences shares this list to decide when strParam0 is a bullet's id, so a type added
    /// here also needs a row in Bullets.
    /// </summary>
    public static bool Shoots(SkillConfigData skill) => skill.skillType is Bullet or ChainHit or Barrage or Inferno;

    public static void Check(TableSet tables)
    {
        // A set lets a skill that several npcs share be checked once. Npcs without a special skill
        // put 0 in it.
        HashSet<int> specials = [.. tables.Npcs.Select(npc => npc.Data.skillId2)];
        foreach ((Row row, SkillConfigData skill) in tables.Skills)
        {
            CheckRule(row, skill, tables);
            if (specials.Contains(skill.id))
            {
                CheckSpecial(row, skill, tables);
            }
        }

        // Only the first role in a map's propBox is read, and its three npcs are the ones excused
        // from having an attack.
        HashSet<int> boxes = [.. tables.BattleMaps.SelectMany(map => TableSet.NpcIdsOf(tables.Roles[map.Data.propBox[0]]))];
        foreach ((Row row, NpcConfigData npc) in tables.Npcs)
        {
            row.Require(npc.radius > 0, "must be above 0, or no projectile hits");
            // The condition mentions no field of the npc, so the field to blame is named
            // explicitly.
            row.Require(TableSet.BaseOf(npc, AttributeType.HP) > 0, "needs hit points", nameof(npc.attribute));
            // The order matters: Require reports an absent attack and returns false, which keeps
            // CheckFighter from looking up skill 0.
            if (!boxes.Contains(npc.id) && row.Require(npc.skillId1 != 0, "is needed: only a prop box has no attack"))
            {
                CheckFighter(row, npc, tables);
            }
        }
    }

    /// <summary>
    /// For special skills this also settles skillInterval: the types listed need 0 or more, the
    /// others exactly -1.
    /// </summary>
    private static bool IsCast(SkillConfigData skill) =>
        Shoots(skill) || skill.skillType is Rem or Crit or Heal or HealSelf or Earthquake or Taunt;

    /// <summary>The farthest that a target can stand, with both units at opposite corners of their squares.</summary>
    private static float ReachOf(SkillConfigData skill, float slack) =>
        new Vector2(skill.horizontalCount + slack, skill.verticalCount + slack).Length();

    /// <summary>
    /// Most conditions here read as "the value is good, or the rule does not apply". Row blames the
    /// first field in the condition's text, so the field at fault comes first, or is named at the
    /// end, as for the chain skill's type. Swapping the two halves would move the fault to another
    /// line.
    /// </summary>
    private static void CheckRule(Row row, SkillConfigData skill, TableSet tables)
    {
        row.Require(
            skill.skillType != ChainHit || skill.id == SkillIds.Chain, $"is a chain, which works only as row {SkillIds.Chain}");
        row.Require(
            skill.id != SkillIds.Chain || skill.skillType == ChainHit, "must be the chain skill's", nameof(skill.skillType));
        row.Require(skill.releaseEffect != 0 || skill.id != SkillIds.DivisionEffect, "is needed: it shows every division");
        row.Require(skill.skillMultiple > 0 || !IsCast(skill), "must be above 0, or the next attack comes at once");
        row.Require(skill.strParam3 >= 1 || skill.skillType is not (ChainHit or Barrage), "must count at least one hit");
        row.Require(skill.strParam0 is > 0 and < 1 || skill.skillType != Eliminate, "must be a share of the target's hit points");
        row.Require(skill.buffId != 0 || skill.skillType != Buff, "is needed for a buff skill");
        if (skill.skillType == Taunt)
        {
            // The buff is looked up under the skill's own id, not under its buffId.
            bool hasTaunt = tables.Buffs.Has(skill.id)
                && tables.BuffTypes[tables.Buffs[skill.id].buffTypeID].buffType == BuffTypeEnum.Taunt;
            row.Require(hasTaunt, $"a taunt needs a taunting buff of its own id in {tables.Buffs.Name}");
        }
    }

    private static void CheckSpecial(Row row, SkillConfigData skill, TableSet tables)
    {
        row.Require(skill.skillInterval >= 0 || !IsCast(skill), "must be 0 or more, or the skill is never cast");
        row.Require(skill.skillInterval == -1 || IsCast(skill), "must be -1 for a skill that attacks do not release");
        row.Require(skill.strSkillIcon != "", "is needed for a special skill");
        row.Require(skill.strSkillButton != "", "is needed for a special skill");

        string description = tables.Texts[skill.skilldesc].strCN;
        // Each absent figure gets its own fault, laid at skilldesc in the skill's row rather than
        // at the text.
        foreach (string figure in FiguresOf(skill, tables))
        {
            row.Require(Quotes(description, figure), $"text {skill.skilldesc} does not say {figure}", nameof(skill.skilldesc));
        }
    }

    /// <summary>
    /// The lookbehind stops a figure from matching the tail of a longer number: 5秒 is not found in
    /// 15秒 or 1.5秒. Escape keeps a decimal point from matching any character.
    /// </summary>
    private static bool Quotes(string text, string figure) => Regex.IsMatch(text, $@"(?<![\d.]){Regex.Escape(figure)}");

    /// <summary>The numbers that a special skill's description has to quote.</summary>
    private static IEnumerable<string> FiguresOf(SkillConfigData skill, TableSet tables)
    {
        // The whole array is built before it is filtered, so entries about the buff must cope with
        // a null. Intervals count the attacks between casts, so 3 is quoted as 4次, and counts
        // reach out from the centre, so 1 by 1 is quoted as 3×3. A hitMultiple of 1.5 becomes
        // 150%.
        BuffCfg? buff = skill.buffId == 0 ? null : tables.Buffs[skill.buffId];
        (bool Applies, string Figure)[] figures =
        [
            (skill.hitMultiple != 0, $"{skill.hitMultiple * 100:0}%"),
            (skill.skillInterval > 0, $"{skill.skillInterval + 1}次"),
            (skill.buffInterval > 0, $"{skill.buffInterval + 1}次"),
            (skill.horizontalCount > 0, $"{(skill.horizontalCount * 2) + 1}×{(skill.verticalCount * 2) + 1}"),
            (skill.skillType is ChainHit or Barrage, $"{skill.strParam3}"),
            (skill.skillType == Eliminate, $"{skill.strParam0 * 100:0}%"),
            (buff is not null, $"{buff?.duration}秒"),
            (buff?.param is not null, $"{Math.Abs(buff?.param?.LastOrDefault() ?? 0)}"),
        ];
        return figures.Where(figure => figure.Applies).Select(figure => figure.Figure);
    }

    /// <summary>A unit that heals less than it hurts cannot hold its like at bay for ever.</summary>
    private static void CheckHealing(NpcConfigData npc, SkillConfigData attack, TableSet tables)
    {
        if (tables.SpecialOf(npc.id) is { skillType: Heal or HealSelf } skill)
        {
            // Heal scales with attack and HealSelf with hit points. With an ATK of 50, a Heal of 2
            // restores 100, while three attacks of multiple 1 between casts deal 150, so it
            // passes. Equal amounts fail, and so does an interval of 0, which leaves no damage to
            // set against the healing.
            AttributeType measure = skill.skillType == Heal ? AttributeType.ATK : AttributeType.HP;
            float healed = skill.hitMultiple * TableSet.BaseOf(npc, measure);
            float dealt = skill.skillInterval * attack.hitMultiple * TableSet.BaseOf(npc, AttributeType.ATK);
            tables.Skills.RowOf(skill.id).Require(
                healed < dealt,
                $"lets npc {npc.id} heal {healed:0} and deal {dealt:0} between two casts, so a fight might never end",
                nameof(skill.hitMultiple));
        }
    }

    private static void CheckFighter(Row row, NpcConfigData npc, TableSet tables)
    {
        SkillConfigData attack = tables.Skills[npc.skillId1];
        // The attack must be one of three types and deal at least 1 before anything else alters
        // it: a multiple of 0.5 with an ATK of 1 fails.
        bool hurts = attack.skillType is Rem or Crit or Bullet
            && attack.hitMultiple * TableSet.BaseOf(npc, AttributeType.ATK) >= 1;
        row.Require(hurts, "must deal damage, or a fight might never end", nameof(npc.skillId1));
        row.Require(
            Math.Min(attack.horizontalCount, attack.verticalCount) >= 1, "must reach the next square", nameof(npc.skillId1));
        row.Require(
            TableSet.BaseOf(npc, AttributeType.IAS) > 0 && TableSet.BaseOf(npc, AttributeType.SPD) > 0,
            "needs an attack interval and a speed", nameof(npc.attribute));
        CheckHealing(npc, attack, tables);

        // OfType drops the null of an npc without a special skill. A special projectile is
        // measured by the reach of the normal attack, not its own, except for an inferno, which
        // uses its own counts and the fixed speed: counts of 3 and 3 give a reach of about 4.95,
        // just within 5.
        foreach (SkillConfigData skill in new[] { attack, tables.SpecialOf(npc.id) }.OfType<SkillConfigData>().Where(Shoots))
        {
            (float speed, float reach, string field) = skill.skillType == Inferno
                ? (FireballSpeed, ReachOf(skill, 0.5f), nameof(skill.horizontalCount))
                : (skill.strParam1, ReachOf(attack, 1), nameof(skill.strParam1));
            // With a life of one second, speed equals the distance flown. Attack counts of 2 and 3
            // become 3 and 4 with the slack, a reach of 5, so a speed of 5 is just enough. The
            // fault goes to the skill's row, though the npc's attack may set the reach.
            tables.Skills.RowOf(skill.id).Require(
                speed >= reach, $"leaves a projectile, which lives one second, short of its reach of {reach:0.#}", field);
        }
    }
}
