/*
 * Plays one whole tour and compares what it met with the configuration: sights beyond the listed
 * windows do no harm, but the videos must match the enum without None exactly.
 */
namespace Game.Tests;

public sealed class TourTests
{
    [Fact]
    public void Every_window_finds_its_paths_and_sprites_and_every_video_can_be_reached()
    {
        HashSet<string> sights = [];
        var tour = new Tour((_, sight) => sights.Add(sight));

        tour.Play();

        Assert.Empty(UIConfig.All.Select(window => window.name).Except(sights));
        Assert.Equal(Enum.GetValues<AdVideoType>().Except([AdVideoType.None]), tour.Videos.Order());
    }
}
