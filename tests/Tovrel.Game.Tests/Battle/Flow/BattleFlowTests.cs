/*
 * Follows a battle through its stages: deployment, fight, win or loss, and then the next part or a
 * revive. Tests reach a stage with Deploy, StartFight or DecideFight, wait with RunUntil, and
 * check that nothing of the earlier fight survives, be it units, copies, damage or locks.
 */
namespace Game.Tests;

public sealed class BattleFlowTests : BoardTest
{
    [Fact]
    public void A_won_part_is_saved_and_the_next_starts_once_with_a_new_wave()
    {
        using var game = TestGame.InBattle(deployed: [A], bench: [B], level: 1);
        ulong firstEnemy = game.Map.GetCellFromPosition(game.Map.GetEmbattleEnemyRoleContainer[0]).roleNpc!.GUID;
        // Listening starts after the first part is ready, so the single notice expected below
        // belongs to the second.
        List<Notification> draws = game.Hear(Notice.OnMapReady);
        game.Deploy();
        Assert.Equal(BattleMapProxy.NoStarUp, game.Map.RandomUpStar);

        game.DecideFight(won: true);
        // The save already names part 2 before that part is entered, so a player who leaves here
        // does not lose the win.
        Assert.Equal(2, game.Saved<LevelData>(ModelStorage.Level).cachePartIdx);
        game.RunUntil(() => game.Map.isEnterNextPart);
        game.Map.OnMapEnterNextPart();
        // The repeated call must change nothing; otherwise a second draw would be heard or the
        // part would go on to 3.
        game.Map.OnMapEnterNextPart();
        game.Run(5);
        game.Deploy();

        Assert.Single(draws);
        Assert.Equal((2, BattleMapProxy.TopStarUp), (ChapterProxy.Instance.CurPartIdx, game.Map.RandomUpStar));
        Assert.Null(game.Map.FindNpcEntity(firstEnemy));
        AssertAtRest(game);
    }

    [Fact]
    public void The_prop_box_must_be_destroyed_too_and_pays_its_gold()
    {
        using var game = TestGame.InLobby();
        // A box is due where the part divides by this number, so 1 puts one in the first part. It
        // is set in the lobby because the wave is made on entering the battle.
        game.Tables.GetParamDataCfg(0)!.propBox = 1;
        game.EnterBattle(deployed: [(A, 3)], enemies: []);
        BattlePropertyVO box = game.RecordAt(game.Map.GetCellFromPosition(Assert.Single(game.Map.GetEmbattleEnemyRoleContainer)));
        int gold = game.Gold;

        game.StartFight();
        game.RunUntil(MapStageType.MapGameEnd);

        // With no other enemy staged, the fight can end in a win only through the box's death,
        // which pays the chapter's gold.
        Assert.Equal((MonsterType.Box, true), (box.monsterType, box.IsDeath));
        Assert.Equal(gold + (int)game.Tables.GetChapterRewardGoods(TestGame.PlainLevel)[0], game.Gold);
    }

    [Fact]
    public void A_revive_brings_back_both_sides_and_nothing_of_the_lost_fight_touches_them()
    {
        // Skills whose effects can outlast the moment they are cast, so that some may still be
        // under way at the reset. The hero that divides adds copies, which must vanish too.
        NpcSkillType[] lingering = [NpcSkillType.Barrage, NpcSkillType.Inferno, NpcSkillType.ChainHit, NpcSkillType.Buff];
        Staged[] troublemakers = [.. lingering.Select(type => new Staged(HeroWith(type), Star: 2))];
        using var game = TestGame.InBattle([(HeroWith(NpcSkillType.Divide), 2), (A, 3), (B, 3)], enemies: troublemakers);
        List<Entity> units = [.. game.Map.Units];
        game.StartFight();
        game.Run(2.5);
        game.DecideFight(won: false);

        game.Map.OnMapGameReset(bInitNew: false);
        // Listens only from the reset on. Damage heard in the ten seconds after deployment could
        // come only from the lost fight, as no new one is started.
        List<Notification> blows = game.Hear(Notice.ON_NPC_TAKEDAMAGE);
        game.RunUntil(MapStageType.MapReady);
        game.Deploy();
        game.Run(10);

        Assert.Empty(blows);
        // The same entities return in the same order, without copies, and have yet to make their
        // first search.
        Assert.Equal(units, game.Map.Units);
        Assert.All(units, unit => Assert.True(unit.GetComponent<PathFindComponent>()!.FirstFind));
        Assert.Equal((1, 0, 0), (game.Map.GetMapGameNodeIdx(), game.Map.nReviveTimes, CellPathProxy.Instance.LockCount));
        AssertAtRest(game);
    }

    [Fact]
    public void A_fight_waits_for_the_copies_of_a_last_unit_that_divides()
    {
        using var game = TestGame.InBattle(deployed: [(HeroWith(NpcSkillType.Divide), 2, 0, 0)]);
        game.StartFight();

        // Far more damage than the hero can bear. Its death leaves the side empty until the two
        // copies appear, and the fight must not be judged lost in between.
        BattleProxy.Instance.HitDamage(game.Cell(0, 0).roleNpc!.GUID, 1e8f);
        game.Run(0.5);

        Assert.Equal(MapStageType.MapGameStart, game.Map.Stage);
        Assert.Equal(2, BattleProxy.Instance.GetPropertysWithType(NpcType.PlayerNpc).Count);
    }

    [Fact]
    public void A_copy_that_is_still_loading_at_the_reset_never_appears()
    {
        using var game = TestGame.InBattle(deployed: [(HeroWith(NpcSkillType.Call), 2)]);
        game.StartFight();
        game.RunUntil(() => game.Map.IsCopyLoading(NpcType.PlayerNpc));

        // The reset falls while the copy is loading. Had it still arrived, AssertAtRest would
        // count one unit more than there are occupied places.
        game.Map.OnMapGameReset(bInitNew: false);
        game.RunUntil(MapStageType.MapReady);
        game.Deploy();

        AssertAtRest(game);
    }

    [Fact]
    public void With_everybody_on_the_bench_the_part_is_lost_at_once()
    {
        using var game = TestGame.InBattle(deployed: [], bench: [A]);

        // The seated hero does not count as a fighter, so one frame is enough to end the part.
        game.StartFight();
        game.Step();

        Assert.Equal((MapStageType.MapGameEnd, 0), (game.Map.Stage, game.Map.nReviveTimes));
    }
}
