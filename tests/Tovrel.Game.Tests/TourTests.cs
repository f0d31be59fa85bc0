namespace Game.Tests;

public sealed class TourTests
{
    [Fact]
    public void Every_window_finds_its_paths_and_sprites_and_every_video_can_be_reached()
    {
        var tour = new Tour((game, _) => game.Draw());

        tour.Play();

        Assert.Equal(UIConfig.All.Select(window => window.name).Order(), tour.Windows.Order());
        Assert.Equal(Enum.GetValues<AdVideoType>().Except([AdVideoType.None]), tour.Videos.Order());
    }
}
