using Tovrel.Playtest.Playing;
using Tovrel.Playtest.Playing.Battle;

namespace Tovrel.Playtest.Trials;

/// <summary>Stages one fight after another in the same game.</summary>
internal sealed class Arena(TestGame game)
{
    private const int LongestFight = 300;

    private static readonly CellPlace[] Half = [.. Enumerable.Range(0, 18).Select(index => new CellPlace(index / 6, index % 6))];

    private readonly FightLog log = new(game);

    /// <summary>Returns the fight's margin.</summary>
    /// <param name="role">The hero that fills the line-up's place; null leaves it empty.</param>
    public double Fight(LineUp lineUp, int? role)
    {
        Hero[] heroes = role is null ? lineUp.Allies : [.. lineUp.Allies, new Hero(role.Value, lineUp.Star)];
        foreach (Hero hero in heroes)
        {
            HeroProxy.Instance.GetHeroInfo(hero.Role)!.lv = lineUp.HeroLevel;
        }

        game.EnterBattle(
            [.. heroes.Zip(Formation.Place(heroes, Half), (hero, cell) => new Staged(hero.Role, hero.Star, cell))],
            enemies: lineUp.Enemies);
        game.StartFight();
        game.RunUntil(MapStageType.MapGameEnd, LongestFight);
        game.LeaveBattle();
        return log.Fights[^1].Margin;
    }
}
