namespace Game.Tests;

/// <summary>What the tests of the board share.</summary>
public abstract class BoardTest
{
    // Any distinct heroes will do.
    protected const int A = 1;
    protected const int B = 2;
    protected const int C = 3;
    protected const int D = 4;

    /// <summary>As many heroes as the plain level may deploy, none of which can merge.</summary>
    protected static Staged[] FullGrid => [(A, 3), (B, 3), (C, 3), (D, 3)];

    protected static Staged[] FullBench => [(A, 2), (B, 2), (C, 2), (D, 2), B];

    /// <summary>Every occupant stands whole on its place as what the place says, and the field holds no other unit.</summary>
    protected static void AssertAtRest(TestGame game)
    {
        List<BoardPlace> places =
            [.. game.Map.HeroPlaces, .. game.Map.GetEmbattleEnemyRoleContainer.Select(game.Map.GetCellFromPosition)];
        foreach (BoardPlace place in places)
        {
            BattlePropertyVO record = game.RecordAt(place);
            Assert.Equal(place.roleNpcPos, place.roleNpc!.Position);
            Assert.Equal((place.star, place is EmbattleCell), (record.myStar, record.isBattleState));
            Assert.Equal(place.roleId, record.npcType == NpcType.PlayerNpc ? record.roleId : record.npcCfgId);
            Assert.Equal(record.myAttribute.GetValue(AttributeType.HP), record.curHp);
            Assert.True(place.roleNpc.gameObject!.ActiveInHierarchy);
        }

        Assert.Equal(places.Count, game.Map.GetNpcEntityAmount());
        Assert.Equal(places.Count, SceneManager.ActiveScene.FindRoot("NpcCenter")!.Transform.Children.Count);
    }
}
