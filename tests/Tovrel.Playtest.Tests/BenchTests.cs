using Tovrel.Playtest.Bench;

namespace Tovrel.Playtest.Tests;

public class BenchTests
{
    [Fact]
    public void The_staged_fight_fills_the_grid_saves_its_kills_and_ends_in_the_lobby() => FullestFight.Play(seed: 1, fight =>
    {
        fight.Launch();
        fight.Begin();
        Assert.Equal(fight.Game.Map.GetEmbattlePlayerRoleMaxCount(), fight.Game.Map.GetEmbattlePlayerRoleContainer.Count);

        // Ten minutes of game time is far more than the fight lasts.
        fight.Game.RepeatWhile(() => fight.IsOn, fight.Step, most: 60 * 60 * 10);

        Assert.NotEqual(0, fight.Saves);
        fight.Finish();
    });
}
