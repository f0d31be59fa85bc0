/*
 * Breaks copies of the shipped tables one way at a time and checks that the table checks report it
 * in the right place. Edited parses a table, applies a change and writes it out again; FaultsWith
 * runs the checks on the whole set with that text swapped in; AssertReported looks for a message
 * with the expected start and wording. A few tests pass raw text or several tables at once
 * instead. The shipped tables must pass the checks themselves, as the test of the retired hero
 * shows.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Tovrel.Engine.Assets;

namespace Tovrel.Content.Tests.Checks;

/// <summary>
/// xUnit shares one ShippedTables among the tests of this class. That works because Edited parses a
/// fresh copy each time and leaves the shared one as it is.
/// </summary>
public sealed class TableCheckTests(ShippedTables tables) : IClassFixture<ShippedTables>
{
    /// <summary>
    /// A case gives the table, the row, the field, its new value as JSON, and a piece of the
    /// expected message. For example, 0.59, 0.3, 0.1 and 0.01 add up to 1, where the check wants
    /// them to make 100.
    /// </summary>
    [Theory]
    [InlineData("NpcCfg", 103, "skilId2", "203", "not a field")]
    [InlineData("NpcCfg", 103, "radius", "\"wide\"", "wrong form")]
    [InlineData("NpcCfg", 103, "id", "104", "repeat the row's key")]
    [InlineData("SkillCfg", 201, "skillType", "23", "no meaning")]
    [InlineData("BoxCfg", 11, "numProbability", "{\"1\": null}", "null")]
    [InlineData("NpcCfg", 103, "skillId2", "999", "row 999 of SkillCfg")]
    [InlineData("NpcCfg", 103, "attribute", "{\"99\": 1}", "row 99 of AttributeCfg")]
    [InlineData("RoleCfg", 1101, "RoleName", "99999", "of StringCfg")]
    [InlineData("SkillCfg", 21, "strParam0", "99", "of BulletCfg")]
    [InlineData("SkillCfg", 21, "hitEffect", "99", "of EffectCfg")]
    [InlineData("MapCfg", 1007, "enemyId", "[2104, 77]", "row 77 of RoleCfg")]
    [InlineData("MapCfg", 1007, "boss", "[2901, 4, 1]", "needs 5 numbers")]
    [InlineData("EmbattleCfg", 1, "guideHero", "{\"1\": [1, 2, 1101]}", "no hero")]
    [InlineData("RarityCfg", 2, "goldCost", "[10]", "numbers, not 1")]
    [InlineData("ChapterRewardCfg", 5, "boxReward", "99", "of BoxCfg")]
    [InlineData("BoxCfg", 11, "rarityProbability", "[0.59, 0.3, 0.1, 0.01]", "make 100")]
    [InlineData("AttendanceCfg", 2, "rewardNum", "5", "one card")]
    [InlineData("ShopCfg", 102, "rarityPercent", "[70, 30, 0, 0]", "a 0, then")]
    [InlineData("TaskCfg", 1, "stall1", "2.0", "no player can reach")]
    [InlineData("ParamCfg", 0, "rewardGB", "{\"30\": 1, \"20\": 2, \"40\": 3}", "rising")]
    [InlineData("ParamCfg", 0, "level4Player", "[1, 3]", "lesson in dragging")]
    [InlineData("RoleCfg", 29, "relevanceId", "9", "white hero")]
    [InlineData("RoleCfg", 20, "unLockLevel", "36", "unlockCardId")]
    [InlineData("NpcCfg", 203, "attribute", "{\"1\": 99999, \"2\": 9, \"3\": 99, \"4\": 99}", "doubles")]
    [InlineData("NpcCfg", 11011, "skillId2", "215", "Bloodlust")]
    [InlineData("NpcCfg", 11011, "skillId1", "204", "must deal damage")]
    [InlineData("SkillCfg", 204, "hitMultiple", "2", "between two casts")]
    [InlineData("SkillCfg", 202, "hitMultiple", "0.5", "between two casts")]
    [InlineData("SkillCfg", 210, "skillInterval", "2", "must be -1")]
    [InlineData("SkillCfg", 203, "skillType", "10", "only as row 121")]
    [InlineData("SkillCfg", 21, "strParam1", "3", "short of its reach")]
    [InlineData("SkillCfg", 201, "skilldesc", "2011", "does not say")]
    [InlineData("EmbattleCfg", 7, "verticalCount", "7", "even")]
    [InlineData("EmbattleCfg", 7, "embattleInfo", "{\"1\": {\"1\": [2104, 1, 4, 1, 1]}}", "their half")]
    [InlineData("MapCfg", 1007, "roundNum", "11", "4 to 10")]
    [InlineData("MapCfg", 1007, "enemyNum", "[30, 0, 30]", "30 enemies")]
    [InlineData("MapCfg", 1007, "first3Round", "[1101, 1, 7, 1, 1, 1]", "at level 7")]
    [InlineData("ChapterRewardCfg", 2, "mapId", "1003", "must be 1002")]
    [InlineData("RoleCfg", 9, "strImg", "\"fox\"", "RoleImg/fox1")]
    [InlineData("SkillCfg", 201, "strSkillIcon", "\"skill_none\"", "Icons/skill_none")]
    [InlineData("SoundCfg", 101, "strResName", "\"clack\"", "\"clack\"")]
    [InlineData("EffectCfg", 1001, "strResName", "\"Fx_None\"", "\"Fx_None\"")]
    [InlineData("EmbattleCfg", 7, "strResName", "\"SeatCell\"", "EmbattleCell/Hint")]
    [InlineData("NpcCfg", 11011, "strResName", "\"bog-imp9\"", "\"bog-imp9\"")]
    public void A_bad_field_is_reported_with_its_file_line_and_row(string table, int row, string field, string value, string says)
    {
        // Replaces the field where it stands, or adds it at the end of the row when it is new, as
        // with skilId2. Either way it has a line of its own to be reported.
        string text = Edited(table, rows => rows[$"{row}"]![field] = JsonNode.Parse(value));
        string[] lines = text.Split('\n');
        // Indented output puts row keys two spaces in and their fields four. Matching the exact
        // indent keeps keys nested deeper from being taken for either.
        int rowAt = Array.FindIndex(lines, line => line.StartsWith($"  \"{row}\":", StringComparison.Ordinal));
        // Starts at the row, since earlier rows have fields of the same name. A row that is not
        // found gives -1, and the search then throws.
        int fieldAt = Array.FindIndex(lines, rowAt, line => line.StartsWith($"    \"{field}\":", StringComparison.Ordinal));

        // The index counts from 0 and the message from 1, hence the added one. The space after the
        // field name stops a longer name from matching.
        AssertReported(tables.FaultsWith(table, text), $"tables/{table}.json:{fieldAt + 1}: row {row}: {field} ", says);
    }

    /// <summary>
    /// The fault may belong to another table than the one that lost the row: without row 9 of
    /// EmbattleCfg, it is row 1009 of MapCfg that points nowhere.
    /// </summary>
    [Theory]
    [InlineData("SoundCfg", 101, "SoundCfg", "row 101: is missing")]
    [InlineData("EmbattleCfg", 9, "MapCfg", "row 1009: playerEmbattleId")]
    [InlineData("StringCfg", 3, "RoleCfg", "row 3: RoleName")]
    public void A_removed_row_is_missed(string table, int row, string missedIn, string says) => AssertReported(
        tables.FaultsWith(table, Edited(table, rows => rows.Remove($"{row}"))), $"tables/{missedIn}.json", says);

    /// <summary>
    /// These texts are passed on as written, so the expected line numbers can be counted in them. A
    /// repeated key could not come from Edited, because a JsonObject holds a key only once. Null
    /// leaves the table's file out altogether.
    /// </summary>
    [Theory]
    [InlineData("TeamCfg", null, "1: this table is missing")]
    [InlineData("TeamCfg", "[]", "1: a table is an object")]
    [InlineData("TeamCfg", "{\n\"1\": {\"id\": 1}}", "2: row 1: rarity is missing")]
    [InlineData(
        "StringCfg", "{\"1\": {\"id\": 1, \"strCN\": \"\"},\n\"1\": {\"id\": 1, \"strCN\": \"\"}}", "2: row 1: is in the")]
    [InlineData("GuideTaskCfg", "{\"2\": {\"1\": {\n\"strUIName\": \"Nowhere\"}}}", "2: row 2.1: strUIName is not a window")]
    public void A_badly_shaped_table_is_reported(string table, string? text, string says) =>
        AssertReported(tables.FaultsWith(table, text), $"tables/{table}.json:", says);

    [Fact]
    public void A_level_needs_room_for_its_opening_draw_to_come_again_after_a_revive()
    {
        // The tuple sets both limits of the level in a single edit, so the check sees them
        // together.
        string text = Edited("MapCfg", rows => (rows["1007"]!["heroMax"], rows["1007"]!["heroWaitMax"]) = (3, 2));

        AssertReported(tables.FaultsWith("MapCfg", text), "tables/MapCfg.json", "a revive draws again");
    }

    [Fact]
    public void An_animation_state_must_be_in_every_template_that_plays_it()
    {
        string text = Edited("EntityAnimCfg", rows => rows["1"]!["strState4"] = "Dance");

        // The edit is in EntityAnimCfg, but the fault is reported at the NpcCfg row whose animId
        // leads to the state.
        AssertReported(tables.FaultsWith("EntityAnimCfg", text), "tables/NpcCfg.json", "101: animId names the state \"Dance");
    }

    [Fact]
    public void A_hero_may_be_retired_but_the_others_keep_their_ids()
    {
        // The hero's row, its three NpcCfg rows and its name go together, since a row left behind
        // in one table could refer to one that is gone.
        Dictionary<string, string?> retired = new()
        {
            ["RoleCfg"] = Edited("RoleCfg", rows => rows.Remove("36")),
            ["NpcCfg"] = Edited("NpcCfg", rows => Array.ForEach(["136", "236", "336"], id => rows.Remove(id))),
            ["StringCfg"] = Edited("StringCfg", rows => rows.Remove("36")),
        };
        Assert.Empty(tables.FaultsWith(retired));

        // With a place empty, a hero still may not take an id past the roster's.
        retired["RoleCfg"] = Edited("RoleCfg", rows =>
        {
            rows.Remove("36");
            // A JsonNode can have only one parent, so the row is removed from its old key before
            // it is inserted under the new one.
            JsonNode moved = rows["35"]!;
            rows.Remove("35");
            moved["id"] = 37;
            // Place 34 counts from zero and so is the 35th. The row stays early in the table and
            // only its id jumps, from 35 to 37.
            rows.Insert(34, "37", moved);
        });
        AssertReported(tables.FaultsWith(retired), "tables/RoleCfg.json", "row 37: id is out of order");
    }

    /// <summary>
    /// One message must have both the start and the wording. Other faults may be present, since a
    /// single edit can upset several checks.
    /// </summary>
    private static void AssertReported(IEnumerable<ContentException> faults, string start, string says) => Assert.Contains(
        faults.Select(fault => fault.Message),
        message => message.StartsWith(start, StringComparison.Ordinal) && message.Contains(says, StringComparison.Ordinal));

    private string Edited(string table, Action<JsonObject> edit)
    {
        JsonObject rows = JsonNode.Parse(tables.TextOf(table))!.AsObject();
        edit(rows);
        // The indented form is needed by the search for line numbers, which expects each field on
        // its own line.
        return rows.ToJsonString(new JsonSerializerOptions { WriteIndented = true });
    }
}
