namespace Game.Tests;

/// <summary>A player who knows nothing of the game, and only does what the tutorial's hand shows.</summary>
public sealed class HandFollower(HeadlessHost host)
{
    private const string HandPath = "Panel/Hand";

    /// <summary>No step of a shown drag is this long; the jump back to its start is.</summary>
    private const float JumpLength = 40;

    private Transform? hand;

    /// <summary>Where on the screen the hand points; null while none shows.</summary>
    public Vector2? Fingertip => FindHand()?.Position.AsVector2();

    /// <summary>Follows the hand until the condition holds, which is asked between gestures.</summary>
    /// <param name="gestures">The most that it may take; a hand that leads nowhere fails.</param>
    public void FollowUntil(Func<bool> done, int gestures = 100)
    {
        while (AwaitHand(done))
        {
            if (gestures-- == 0)
            {
                throw host.Failure($"Following the hand leads nowhere: it points at {Fingertip}.");
            }

            Follow();
        }
    }

    /// <summary>Waits for the hand, through a fight if need be. False if the condition comes to hold first.</summary>
    public bool AwaitHand(Func<bool> done)
    {
        host.RunUntil(() => done() || Fingertip is not null, seconds: 90, "the tutorial's hand");
        return !done();
    }

    /// <summary>Watches the hand for a moment, then taps where it rests or repeats its drag.</summary>
    public void Follow()
    {
        Vector2? first = Fingertip;
        host.Run(0.2);
        if (Fingertip is not { } point)
        {
            return;
        }

        if (point == first)
        {
            host.Tap(point);
        }
        else
        {
            RepeatDrag(point);
        }

        host.Step();
    }

    private void RepeatDrag(Vector2 end)
    {
        host.RunUntil(JumpsBackOrGoes, seconds: 5, "the hand's drag to start again");
        if (Fingertip is { } start)
        {
            host.Drag(start, end, seconds: 0.4);
        }

        bool JumpsBackOrGoes()
        {
            if (Fingertip is not { } now || Vector2.Distance(now, end) > JumpLength)
            {
                return true;
            }

            end = now;
            return false;
        }
    }

    private Transform? FindHand()
    {
        if (!hand.Exists() || !hand!.GameObject.ActiveInHierarchy)
        {
            hand = SceneManager.FindAll<Canvas>().Select(canvas => canvas.Transform.Find(HandPath))
                .FirstOrDefault(found => found is { GameObject.ActiveInHierarchy: true });
        }

        return hand;
    }
}
