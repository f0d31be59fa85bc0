namespace Game.Tests;

public sealed partial class Tour
{
    /// <summary>Every step of the tutorial, reached by following its hand.</summary>
    private void Tutorial()
    {
        game = TestGame.InLobby(new() { OpenGuide = true });
        var player = new HandFollower(game);
        GuideProxy guide = GuideProxy.Instance;
        while (player.AwaitHand(guide.IsGuideEnd))
        {
            (int id, int step) = (guide.GuideId, guide.GuideIdx);
            Look("GuideMain", Windows.Contains("GuideMain") ? $"{id}-{step:00}" : "", after: 0.7);
            player.FollowUntil(() => !guide.IsAt(id, step) || player.Fingertip is null);
        }
    }
}
