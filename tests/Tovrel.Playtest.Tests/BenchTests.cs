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

        while (fight.IsOn)
        {
            fight.Step();
        }

        Assert.NotEqual(0, fight.Saves);
        fight.Finish();
    });
}
