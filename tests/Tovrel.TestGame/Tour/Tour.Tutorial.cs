namespace Game.Tests;

public sealed partial class Tour
{
    /// <summary>About three times the steps that the hand shows.</summary>
    private const int MostStepsOfTheTutorial = 100;

    /// <summary>Every step of the tutorial, reached by following its hand.</summary>
    private void Tutorial()
    {
        game = TestGame.InLobby(new() { OpenGuide = true });
        var player = new HandFollower(game);
        GuideProxy guide = GuideProxy.Instance;
        game.RepeatWhile(() => player.AwaitHand(guide.IsGuideEnd), () =>
        {
            (int id, int step) = (guide.GuideId, guide.GuideIdx);
            Look("GuideMain", Windows.Contains("GuideMain") ? $"{id}-{step:00}" : "", after: 0.7);
            player.FollowUntil(() => !guide.IsAt(id, step) || player.Fingertip is null);
        }, most: MostStepsOfTheTutorial, "the tutorial's hand showing a step");
    }
}
