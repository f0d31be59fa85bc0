/*
 * Counts the frames stepped while the battle window is open and the map is in its fight stage; the
 * first frame outside that files the count as seconds and resets it.
 */
namespace Tovrel.Playtest.Campaign;

/// <summary>Times every fight of a game.</summary>
internal sealed class FightClock
{
    private readonly TestGame game;
    private readonly List<double> seconds = [];
    private int frames;

    public FightClock(TestGame game)
    {
        this.game = game;
        game.Stepped += OnFrame;
    }

    public double Longest => Math.Round(seconds.DefaultIfEmpty().Max(), 1);

    /// <summary>
    /// With an even count this is the upper of the middle two, and with no fights it is 0.
    /// </summary>
    public double Median => Math.Round(seconds.Order().ElementAtOrDefault(seconds.Count / 2), 1);

    private void OnFrame()
    {
        if (game.IsOpen(UIConfig.HUDWindow.name) && game.Map.IsMapStageType(MapStageType.MapGameStart))
        {
            frames++;
        }
        else if (frames > 0)
        {
            seconds.Add((double)frames / HeadlessHost.FramesPerSecond);
            frames = 0;
        }
    }
}
