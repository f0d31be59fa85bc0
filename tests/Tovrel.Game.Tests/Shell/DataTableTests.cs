/*
 * Checks what DataTableProxy hands out: shared or separate objects, fallbacks for odd arguments,
 * error reports, allocations and timed effects. Some tests read the game's own tables, others
 * build a proxy with Store from a few lines of JSON, in which a table that is not named is absent.
 */
using System.Text;
using Tovrel.Engine.Assets;

namespace Game.Tests;

public sealed class DataTableTests
{
    [Fact]
    public void Cached_rows_are_shared_and_everything_else_is_the_callers_own()
    {
        using var game = TestGame.InLobby();
        DataTableProxy tables = game.Tables;

        // These four results are changed in place, and the reads below must still give the
        // original values, so each call has to hand out data of its own. A skill row is the
        // exception: two calls return the same object.
        tables.GetVO<MapConfigData>(TableNames.Map, MapIds.FirstBattle)!.enemyId.Clear();
        tables.GetMapEnemyRolePool(MapIds.FirstBattle).Clear();
        tables.GetEmbattleInfo(1)![1][1].Clear();
        tables.GetRoleCfg()![1].quality = 9;

        Assert.Same(tables.GetSkillCfg(SkillIds.Chain), tables.GetSkillCfg(SkillIds.Chain));
        Assert.NotEmpty(tables.GetVO<MapConfigData>(TableNames.Map, MapIds.FirstBattle)!.enemyId);
        Assert.NotEmpty(tables.GetMapEnemyRolePool(MapIds.FirstBattle));
        Assert.NotEmpty(tables.GetEmbattleInfo(1)![1][1]);
        Assert.Equal(1, tables.GetRoleQuality(1));
    }

    [Fact]
    public void Reading_a_number_allocates_nothing()
    {
        using var game = TestGame.InLobby();
        DataTableProxy tables = game.Tables;
        // The first run takes the one-time costs, such as parsing and compiling, so that the
        // measured run shows only what each read allocates.
        Read();

        Assert.Equal(0, Allocations.Of(Read));

        void Read() => _ = (tables.GetBuffType(205), tables.GetAttributeType(1), tables.GetRewardGB(2), tables.GetNpcRadius(101));
    }

    [Fact]
    public void A_bad_table_is_reported_at_every_call_and_an_absent_one_never()
    {
        using var game = TestGame.InLobby();
        DataTableProxy tables = Store((TableNames.Skill, "{ \"1\": { \"id\": \"one\" } }"));

        Assert.Null(tables.GetTable<NpcConfigData>(TableNames.Npc));
        Assert.Null(tables.GetNpcDataCfg(101));
        Assert.Empty(game.Errors);

        // Three calls must give three reports, so the failure is not reported once and then passed
        // over in silence. The path $.1.id points at the text that stands where a number belongs.
        Assert.Null(tables.GetSkillCfg(1));
        Assert.Null(tables.GetSkillCfg(1));
        Assert.Null(tables.GetVO<SkillConfigData>(TableNames.Skill, 1));
        Assert.Equal(3, game.ExpectError("TableName : SkillCfg"));
        Assert.Equal(3, game.ExpectError("$.1.id"));
    }

    [Fact]
    public void Rows_keep_their_order_and_odd_arguments_have_their_fallbacks()
    {
        using var game = TestGame.InLobby();
        DataTableProxy tables = Store(
            (TableNames.Role, """
                { "9": { "npcId1": 1, "npcId3": 3, "scale_Star1": 1, "scale_Star3": 3, "hPLength1": 1, "strIcon": "fox", "x": 0 },
                  "4": { "onlyEnemy": 2 }, "2": {} }
                """),
            (TableNames.Param, """{ "0": { "rewardGB": { "30": 5, "10": 6 } } }"""),
            (TableNames.Attendance, """{ "1": { "id": 1 }, "3": { "id": 3 } }"""),
            (TableNames.Rarity, """{ "1": { "maxLevel": 2, "cardCost": [4], "goldCost": [50], "rewardNum2": 7 } }"""));

        // Role 4 is left out because of its onlyEnemy value, and 9 comes before 2 as in the JSON,
        // not sorted.
        Assert.Equal([9, 2], tables.GetPlayerRoleCfg().Keys);
        // The fallbacks differ: 0 gives npcId1 but scale_Star3, and 4 gives hPLength1.
        Assert.Equal((1, 3f, 1f), (tables.GetRoleNpcId(9, 0), tables.GetRoleNpcScale(9, 0), tables.GetRoleHpLength(9, 4)));
        Assert.Equal("fox2", tables.GetRoleIcon(9, 2));
        // The second entry is meant by position in the JSON, so it is 10 with 6; sorted by key it
        // would be 30 with 5.
        Assert.Equal((10, 6), (tables.GetParamBookProgress(2), tables.GetRewardGB(2)));
        Assert.Equal([1, null, 3, null, null, null, null], tables.GetSignInGift().Select(day => day?.id));
        Assert.Equal((0, 7), (tables.GetLockReward(1, 1), tables.GetLockReward(1, 2)));
        Assert.Equal(
            (4, 50, 0), (tables.GetUpgradeCardCost(1, 1), tables.GetUpgradeGoldCost(1, 1), tables.GetUpgradeCardCost(1, 2)));
        Assert.Equal(0, tables.GetUpgradeGoldCost(1, 2));
        // Both cost lists end after level 1, so both costs are 0 at level 2, yet the two reads
        // together log one error.
        Assert.Equal(1, game.ExpectError("Level is out of range!"));
    }

    [Fact]
    public void An_effect_shows_at_its_entity_for_its_duration_unless_the_entity_went_while_it_loaded()
    {
        using var game = TestGame.InLobby();
        Catalogue.Supplied.AddXml("Spark.xml", "<Object/>");
        DataTableProxy tables = Store(
            (TableNames.Effect, """
                { "1": { "strResName": "Spark", "duration": 500, "scale": 2000, "offsetX": 1, "offset": 2 } }
                """));
        Entity stays = Entity.Create();
        Entity goes = Entity.Create();
        stays.Position = new Vector3(1, 0, 3);

        tables.LoadAutoRecycleEffect(stays, 1);
        tables.LoadAutoRecycleEffect(goes, 1);
        goes.Destroy();
        // Creating an entity hands back the object just destroyed, so a reference kept during the
        // load still looks alive. The effect meant for the old entity must not appear on the new
        // one.
        Assert.Same(goes, Entity.Create());
        game.Run(0.4f);

        Transform spark = Assert.Single(Sparks()).Transform;
        // The x of 2 is the entity's 1 plus offsetX 1, and a scale of 2000 becomes 2. The duration
        // of 500 is in milliseconds: the effect is there after 0.4 s and gone after 0.7 s.
        Assert.Equal((new Vector3(2, 1.7f, 3), new Vector3(2)), (spark.Position, spark.LocalScale));
        game.Run(0.3f);
        Assert.Empty(Sparks());

        // Only active roots count, so an effect that is switched off rather than destroyed counts
        // as gone.
        static IEnumerable<GameObject> Sparks() =>
            SceneManager.ActiveScene.Roots
                .Where(root => root.ActiveInHierarchy && root.Name.StartsWith("Spark", StringComparison.Ordinal));
    }

    /// <summary>
    /// Builds a proxy apart from the game's own, holding just the tables given.
    /// </summary>
    private static DataTableProxy Store(params (string Name, string Json)[] tables) =>
        new(tables.Select(table => new TextAsset(table.Name, Encoding.UTF8.GetBytes(table.Json))));
}
