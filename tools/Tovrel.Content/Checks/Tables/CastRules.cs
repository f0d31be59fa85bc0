/*
 * Checks the roles in table order, then the special skills of enemies, then the heroes as a group.
 * Check gives each role to CheckStars and, if its id fits the roster, to CheckHero and CheckUnlock
 * as well. CheckRoster covers what only the whole set can show: skill types in use, gaps between
 * unlocks and the claims of the loading tips. Npcs, skills and texts are looked up without a test,
 * so the references have to be checked first.
 */
using Game;

namespace Tovrel.Content.Checks.Tables;

/// <summary>The shape of the roster that the save, the book and the loading tips rely on, and what enemies may not be.</summary>
internal static class CastRules
{
    /// <summary>
    /// Ids 1 to 36 are the roster's places, in order of quality. Saves hold these ids, so a hero keeps its place for good: one
    /// may be retired and leave its place empty, but none moves to another, and a 37th means changing this.
    /// </summary>
    public const int RosterPlaces = 36;

    /// <summary>What a new player owns, and the tutorial's battles draw.</summary>
    public const int StartingHeroes = 4;

    /// <summary>
    /// Counted in levels between one unlock and the next.
    /// </summary>
    private const int LongestWaitForAHero = 3;

    /// <summary>So at most this many heroes of each quality.</summary>
    private static readonly int[] PlacesPerQuality = [8, 10, 10, 8];

    public static void Check(TableSet tables)
    {
        // Spreads the counts into one quality per place: ids 1 to 8 get 1, 9 to 18 get 2, 19 to 28
        // get 3 and 29 to 36 get 4. The counts must add up to RosterPlaces, or the lookup by id
        // below runs past the end or leaves places unused.
        int[] qualities = [.. PlacesPerQuality.SelectMany((count, index) => Enumerable.Repeat(index + 1, count))];
        int heroes = tables.Heroes.Count();
        int lastId = 0;
        // The place is the row's position, not its id; once a hero is retired, the ids after it
        // run ahead of the places.
        foreach ((int place, (Row row, RoleConfigData role)) in tables.Roles.Index())
        {
            row.Require(
                Math.Min(role.scale_Star1, Math.Min(role.scale_Star2, role.scale_Star3)) > 0, "and the next two must be above 0");
            // Reads as (onlyEnemy == 0) == (place < heroes), so a hero after the first enemy is
            // reported, and so is an enemy among the heroes.
            row.Require(role.onlyEnemy == 0 == (place < heroes), "must be 0 for the heroes, who come first, and for no other");
            // The result of Require guards the block: an id outside 1 to 36 would index past
            // qualities. A rejected id leaves lastId as it was, so one misplaced row does not
            // spoil the comparison for the next.
            if (role.onlyEnemy == 0 && row.Require(
                role.id > lastId && role.id <= RosterPlaces, $"is out of order: hero ids rise, within 1 to {RosterPlaces}"))
            {
                lastId = role.id;
                int quality = qualities[role.id - 1];
                row.Require(role.quality == quality, $"must be {quality} at this place in the roster");
                CheckHero(row, role, tables);
                CheckUnlock(row, role, tables);
            }

            // Enemies are held to this too, not only heroes.
            CheckStars(role, tables);
        }

        foreach (int id in tables.Enemies.SelectMany(role => TableSet.NpcIdsOf(role.Data)))
        {
            NpcConfigData npc = tables.Npcs[id];
            // An npc without a special skill gives null, which passes both rules below.
            NpcSkillType? type = tables.SpecialOf(npc.id)?.skillType;
            Row row = tables.Npcs.RowOf(npc.id);
            row.Require(type != NpcSkillType.Bloodlust, "is Bloodlust, which no enemy may have", nameof(npc.skillId2));
            row.Require(
                type is not (NpcSkillType.Heal or NpcSkillType.HealSelf),
                "heals, and with an enemy that heals a fight might never end", nameof(npc.skillId2));
        }

        CheckRoster(tables);
    }

    private static void CheckHero(Row row, RoleConfigData hero, TableSet tables)
    {
        // The three npc ids follow from the role id: hero 7 has 107, 207 and 307.
        row.Require(hero.npcId1 == hero.id + 100, $"must be {hero.id + 100}");
        row.Require(hero.npcId2 == hero.id + 200, $"must be {hero.id + 200}");
        row.Require(hero.npcId3 == hero.id + 300, $"must be {hero.id + 300}");
        row.Require(hero.RoleName == hero.id, "must be the role's own id");
        row.Require(hero.profession != RoleProfessionType.None, "is needed for a hero");
        row.Require(hero.strIcon != "", "is needed, or the book leaves the hero out");
        if (hero.quality == (int)RoleQualityType.Gold)
        {
            row.Require(hero.unLockType == RoleUnlock.ByBook, $"must be {RoleUnlock.ByBook} for a golden hero");
            // The order matters: Roles is indexed only once the id is known to be a hero, so a
            // wrong id becomes a fault and not a failed lookup. The count includes this hero
            // itself, so 1 means that no other hero names the same white one.
            row.Require(
                hero.relevanceId > 0 && tables.IsHero(hero.relevanceId)
                && tables.Roles[hero.relevanceId].quality == (int)RoleQualityType.White
                && tables.Heroes.Count(other => other.Data.relevanceId == hero.relevanceId) == 1,
                "must name a white hero that has no other golden form");
        }
        else
        {
            row.Require(hero.unLockType == RoleUnlock.ByLevel, $"must be {RoleUnlock.ByLevel} for an ordinary hero");
            row.Require(hero.relevanceId == 0, "must be 0 for an ordinary hero");
        }
    }

    private static void CheckUnlock(Row row, RoleConfigData hero, TableSet tables)
    {
        int[] announcedBy =
            [.. tables.Levels.Where(level => level.Data.unlockCardId?.Contains(hero.id) == true).Select(level => level.Row.Id)];
        // Level rows and the hero's own row must tell the same story. An unLockLevel of 5 expects
        // [5]; if levels 5 and 8 both name the hero, [5, 8] is a fault. A hero unlocked by the
        // book expects an empty list, so no level may announce it.
        int[] expected = hero is { unLockType: RoleUnlock.ByLevel, unLockLevel: > 0 } ? [hero.unLockLevel] : [];
        row.Require(hero.unLockLevel <= 0 || hero.id > StartingHeroes, "must be 0: a new player owns this hero");
        row.Require(
            announcedBy.SequenceEqual(expected),
            $"disagrees with the levels whose unlockCardId names this hero: [{string.Join(", ", announcedBy)}]",
            nameof(hero.unLockLevel));
    }

    private static void CheckStars(RoleConfigData role, TableSet tables)
    {
        // The npc of the first star is the measure for the others; it is also compared with
        // itself, which passes.
        NpcConfigData first = tables.Npcs[role.npcId1];
        foreach (NpcConfigData npc in TableSet.NpcIdsOf(role).Select(id => tables.Npcs[id]))
        {
            tables.Npcs.RowOf(npc.id).Require(
                TableSet.BaseOf(npc, AttributeType.HP) == TableSet.BaseOf(first, AttributeType.HP)
                && TableSet.BaseOf(npc, AttributeType.ATK) == TableSet.BaseOf(first, AttributeType.ATK),
                $"must have the HP and attack of row {first.id}: the game doubles them for each star", nameof(npc.attribute));
        }
    }

    private static void CheckRoster(TableSet tables)
    {
        // Only the npc of the first star counts, so a type that a hero gains at a later star does
        // not fill the gap.
        NpcSkillType?[] used = [.. tables.Heroes.Select(hero => tables.SpecialOf(hero.Data.npcId1)?.skillType)];
        // GetValues sorts by value, so Skip(1) drops the lowest member of the enum, and the rest
        // each need a hero.
        foreach (NpcSkillType type in Enum.GetValues<NpcSkillType>().Skip(1))
        {
            tables.Skills.Require(used.Contains(type), $"no hero has a special skill of type {(int)type} ({type})");
        }

        int last = 0;
        // Levels 0, 3, 6 pass; 0, 3, 7 fails at 7, which comes 4 levels after the last.
        foreach ((Row row, RoleConfigData hero) in tables.Heroes.OrderBy(hero => hero.Data.unLockLevel))
        {
            row.Require(
                hero.unLockLevel - last <= LongestWaitForAHero, $"comes over {LongestWaitForAHero} levels after the last");
            // A negative level counts as 0; otherwise -1 followed by 3 would look like a gap of 4.
            last = Math.Max(hero.unLockLevel, 0);
        }

        // The names are compared with strCN exactly, so renaming one of these heroes in the texts
        // means changing it here. A change of IAS above 0 counts as slower, whereas a weaker
        // attack is a change below 0.
        CheckTip(tables, "巨螺蟹", "an area skill", (skill, _) => skill.skillType == NpcSkillType.Earthquake);
        CheckTip(tables, "黄金骷髅兵", "a buff that lowers attack", (_, change) => change is (AttributeType.ATK, < 0));
        CheckTip(tables, "黄金大针蜂", "a buff that slows attacks", (_, change) => change is (AttributeType.IAS, > 0));
    }

    private static void CheckTip(
        TableSet tables, string name, string claim, Func<SkillConfigData, (AttributeType, int)?, bool> isTrue)
    {
        (Row? row, RoleConfigData? hero) = tables.Heroes.FirstOrDefault(hero => tables.Texts[hero.Data.RoleName].strCN == name);
        tables.Texts.Require(hero is not null, $"a loading tip names the hero {name}, and there is none");
        if (hero is not null)
        {
            // The change stays null if there is no skill or buff, if the buff's param is not
            // exactly two numbers, or if the first of them is no known attribute. The claims about
            // buffs then come out false, and the hero's row gets the fault.
            SkillConfigData? skill = tables.SpecialOf(hero.npcId1);
            (AttributeType, int)? change = skill is { buffId: not 0 }
                && tables.Buffs[skill.buffId].param is [var attribute, var value]
                && tables.Attributes.Has(attribute) ? (tables.Attributes[attribute].attributeType, value) : null;
            row.Require(skill is not null && isTrue(skill, change), $"a loading tip says that {name} has {claim}");
        }
    }
}
