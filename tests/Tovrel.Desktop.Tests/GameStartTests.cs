/*
 * Launches the real game on a virtual desktop, waits until it has drawn something, closes its
 * window and checks the exit code and the messages.
 */
namespace Tovrel.Desktop.Tests;

public class GameStartTests
{
    [Fact]
    public void The_game_starts_without_a_sound_device_says_so_once_shows_its_picture_and_closes_cleanly()
    {
        using var desktop = new VirtualDesktop();
        Vector2[] diagonal = [.. Enumerable.Range(1, 99).Select(step => Screen.Size * step / 100)];

        ChildProcess game = desktop.Launch("Tovrel.Desktop");
        DesktopWindow window = desktop.FindWindow();
        // A blank window has one colour along the diagonal, so more than 20 means a picture.
        Wait.Until(() => window.ColoursAt(diagonal).Distinct().Count() > 20, game.Transcript);
        window.Close();

        Assert.Equal(0, game.Finish());
        Assert.DoesNotContain(game.Errors, line => line.StartsWith("error:"));
        Assert.Single(game.Output, line => line.StartsWith("warning: No sound device was found"));
    }
}
