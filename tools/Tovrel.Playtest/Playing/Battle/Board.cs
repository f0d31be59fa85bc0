namespace Tovrel.Playtest.Playing.Battle;

/// <summary>The player's half of the grid and the bench, as they are drawn.</summary>
internal sealed class Board(TestGame game)
{
    /// <summary>No hero is sliding, dropping, merging or waiting for the roulette.</summary>
    public bool IsAtRest => game.Map.IsMapStageType(MapStageType.MapEmbattleUpdate);

    public int Capacity => game.Map.GetEmbattlePlayerRoleMaxCount();

    public List<EmbattleCell> Cells => [.. game.Map.GetEmbattleCellContainer.Cast<EmbattleCell>().Where(cell => cell.isPlayer)];

    public List<BoardPlace> Occupied => [.. game.Map.HeroPlaces];

    public static Hero HeroOn(BoardPlace place) => new(place.roleId, place.star);

    public int CopiesOf(Hero hero) => game.Map.HeroPlaces.Count(place => HeroOn(place) == hero);

    public void Tap(BoardPlace place) => game.Tap(place);

    public void Drag(BoardPlace from, BoardPlace to) => game.Drag(from, to);
}
