namespace Game.Tests;

/// <summary>A new player with the tutorial switched on.</summary>
public abstract class TutorialTest : IDisposable
{
    protected TestGame Game { get; private set; } = null!;

    protected HandFollower Player { get; private set; } = null!;

    protected static GuideProxy Guide => GuideProxy.Instance;

    protected static (int Guide, int Step) Position => (Guide.GuideId, Guide.GuideIdx);

    public void Dispose()
    {
        Game?.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Start(int seed = 1, Dictionary<ModelStorage, object>? save = null)
    {
        Game = TestGame.InLobby(new() { OpenGuide = true, Seed = seed, Save = save ?? [] });
        Player = new HandFollower(Game);
    }

    /// <summary>Follows the hand until it shows that step.</summary>
    protected void FollowTo(int guide, int step) =>
        Player.FollowUntil(() => Guide.IsAt(guide, step) && Player.Fingertip is not null);

    /// <summary>Returns the steps that the hand showed on the way; <paramref name="atEach"/> runs as each appears.</summary>
    protected List<(int Guide, int Step)> FollowToEnd(Action? atEach = null)
    {
        List<(int, int)> shown = [];
        while (Player.AwaitHand(Guide.IsGuideEnd))
        {
            (int, int) step = Position;
            shown.Add(step);
            Assert.True(shown.Count < 100, $"The tutorial goes round in circles: {string.Join(" ", shown.TakeLast(8))}");
            atEach?.Invoke();
            Player.FollowUntil(() => Position != step || Player.Fingertip is null, gestures: 40);
        }

        Assert.False(GuidanceManager.Instance.IsGuiding);
        Assert.False(Game.IsOpen("GuideMain"));
        return shown;
    }
}
