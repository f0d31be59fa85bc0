/*
 * Checks that a mediator that throws in its tick is still ticked in later frames, and that
 * repeated faults do not flood the log.
 */
namespace Game.Tests;

public sealed class TickingMediatorTests
{
    [Fact]
    public void A_ticker_goes_on_after_a_fault_and_logs_each_kind_of_fault_once()
    {
        using var game = TestGame.InLobby();
        var ticker = new Faulty();
        Facade.Instance.RegisterMediator(ticker);

        game.Step(10);

        Assert.Equal(10, ticker.Ticks);
        // Ticks 2 to 5 throw the same fault four times and tick 7 another, which makes five throws
        // but two log lines.
        Assert.Equal((1, 1), (game.ExpectError("a fault every frame"), game.ExpectError("a fault once")));
    }

    private sealed class Faulty() : TickingMediator(nameof(Faulty), null)
    {
        public int Ticks { get; private set; }

        protected override void Tick()
        {
            Ticks++;
            if (Ticks is >= 2 and <= 5)
            {
                throw new InvalidOperationException("a fault every frame");
            }

            if (Ticks == 7)
            {
                throw new FormatException("a fault once");
            }
        }
    }
}
