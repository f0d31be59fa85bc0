using Tovrel.Engine.Services;
using static System.FormattableString;

namespace Tovrel.Playtest.Monkeying;

/// <summary>Does at random all that a player can do to a running game, often faster than the game can answer.</summary>
internal sealed class Monkey
{
    private const double ReachOfADrag = 700;

    private readonly TestGame game;
    private readonly Random dice;
    private readonly Targets targets;

    /// <summary>Each antic as many times as it is likely.</summary>
    private readonly Action[] antics;

    private int slowFramesLeft;

    public Monkey(TestGame game, Random dice)
    {
        (this.game, this.dice, targets) = (game, dice, new Targets(game, dice));
        (Action Antic, int Weight)[] table =
        [
            (Tap, 44), (TapAgainAndAgain, 14), (TapTwoAtOnce, 10), (Pounce, 6), (DragHero, 12), (Fling, 5), (TurnWheel, 3),
            (Hold, 3), (JumpClock, 2), (Pause, 2), (Stutter, 2),
        ];
        antics = [.. table.SelectMany(row => Enumerable.Repeat(row.Antic, row.Weight))];
        game.Stepped += () => game.Clock.Advance(slowFramesLeft-- > 0 ? TimeSpan.FromSeconds(dice.NextDouble() / 3) : default);
    }

    /// <summary>One antic, and then a wait of anything from no frame at all to two seconds.</summary>
    public void Move()
    {
        if (game.IsVideoPlaying && dice.Next(3) > 0)
        {
            EndVideo();
        }
        else
        {
            antics[dice.Next(antics.Length)]();
        }

        game.Step(dice.Next(10) switch
        {
            < 4 => 0,
            < 7 => dice.Next(1, 6),
            < 9 => dice.Next(6, 30),
            _ => dice.Next(30, 120),
        });
    }

    /// <summary>Quits whatever is going on, and starts the game again after a while.</summary>
    public void Relaunch()
    {
        TimeSpan away = AnyTime();
        game.Note(Invariant($"quit, and launch after {away}"));
        game.Quit();
        game.Clock.Advance(away);
        game.Launch();
    }

    private void Tap() => game.Tap(targets.Any());

    private void TapAgainAndAgain()
    {
        Vector2 point = targets.Any();
        for (int left = dice.Next(8) == 0 ? 20 : 2; left > 0; left--)
        {
            game.Tap(point);
            game.Step(dice.Next(2) * dice.Next(10));
        }
    }

    /// <summary>Both are aimed at first, so the second is tapped while the first one's answer is still on its way.</summary>
    private void TapTwoAtOnce()
    {
        (Vector2 first, Vector2 second) = (targets.Any(), targets.Any());
        game.Tap(first);
        game.Tap(second);
    }

    /// <summary>Lies in wait for a window to come or go, where the races are, with the finger down or just above.</summary>
    private void Pounce()
    {
        (Vector2 point, int windows, bool isDown) = (targets.Any(), CountWindows(), dice.Next(2) == 0);
        if (isDown)
        {
            game.Press(point);
        }

        game.TryRunUntil(() => CountWindows() != windows, seconds: 2);
        if (isDown)
        {
            game.Release();
        }

        game.Tap(dice.Next(2) == 0 ? point : targets.Any());

        static int CountWindows() => UIManager.Existing?.Windows.Count(window => window is not CommonTipsWindow) ?? 0;
    }

    private void DragHero() =>
        game.Drag(targets.Place() ?? targets.Any(), targets.Place() ?? targets.Any(), dice.NextDouble() / 3);

    private void Fling()
    {
        Vector2 from = targets.Any();
        float length = (float)((dice.NextDouble() * 2 - 1) * ReachOfADrag);
        game.Drag(from, from + length * (dice.Next(2) == 0 ? Vector2.UnitX : Vector2.UnitY), dice.NextDouble() / 3);
    }

    private void TurnWheel() => game.Scroll(targets.Anywhere(), dice.Next(-12, 13));

    /// <summary>The game goes on under the finger, which lets go there or somewhere else.</summary>
    private void Hold()
    {
        game.Press(targets.Any());
        game.Run(dice.NextDouble() * 2);
        if (dice.Next(2) == 0)
        {
            game.MoveTo(targets.Any(), dice.NextDouble());
        }

        if (dice.Next(5) == 0)
        {
            Pause();
        }

        game.Release();
    }

    private void JumpClock()
    {
        DateTime now = game.Clock.LocalNow;
        game.Clock.LocalNow = dice.Next(5) switch
        {
            0 => now.Date.AddDays(1).AddSeconds(-dice.Next(1, 5)),
            < 3 => now + AnyTime(),
            _ => now - AnyTime(),
        };
        game.Note(Invariant($"clock set from {now:s} to {game.Clock.LocalNow:s}"));
    }

    private void Pause()
    {
        TimeSpan span = AnyTime();
        game.Note(Invariant($"pause for {span}"));
        game.PauseFor(span);
    }

    /// <summary>A slow machine: things that seldom fall in one frame now do, and a tap has longer to slip between them.</summary>
    private void Stutter()
    {
        slowFramesLeft = dice.Next(1, 400);
        game.Note(Invariant($"{slowFramesLeft} slow frames"));
    }

    /// <summary>Watches it out, or closes it early. Either way the next move may come before the game has heard of it.</summary>
    private void EndVideo()
    {
        if (dice.Next(2) == 0)
        {
            game.RunUntil(() => !game.IsVideoPlaying, Interlude.Seconds + 1, "the video to end");
        }
        else
        {
            game.Tap(Interlude.Playing!.CloseButton!);
        }
    }

    /// <summary>From a second to a year, each order of magnitude as likely as the next.</summary>
    private TimeSpan AnyTime() => TimeSpan.FromSeconds((long)Math.Pow(TimeSpan.FromDays(365).TotalSeconds, dice.NextDouble()));
}
