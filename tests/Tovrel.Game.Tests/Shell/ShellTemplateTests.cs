/*
 * Tests two windows of the shell in a real lobby: the exit window's button must stop the runtime
 * within a second, and a toast must stay on screen and be wider than its text.
 */
namespace Game.Tests;

public sealed class ShellTemplateTests
{
    [Fact]
    public void The_exit_windows_button_ends_the_game()
    {
        using var game = TestGame.InLobby();
        game.Open(UIConfig.ExitGame);

        game.Tap("ExitGame", "Mask/Panel/QuitBtn");

        game.RunUntil(() => !Runtime.IsRunning, seconds: 1);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(400)]
    public void A_toast_stays_on_screen_and_within_its_band_while_it_rises(float startY)
    {
        using var game = TestGame.InLobby();
        game.Send("OpenTipsCommand", new OpenTipsParam("请先解锁更多英雄", 200, new Vector2(0, startY), Color.White));
        game.RunUntil(() => game.Toasts.Count > 0);
        CommonTipsWindow toast = UIManager.Instance.Windows.OfType<CommonTipsWindow>().Single();

        // Five looks, half a second apart, follow the rise.
        for (int look = 0; look < 5; look++)
        {
            Rect band = UISpace.ScreenBounds(toast.Find<Image>("Tips/Bg").RectTransform);
            // The upper limit leaves room for the band's own height, so its far edge is on screen
            // too.
            Assert.InRange(band.Y, 0, Screen.Height - band.Height);
            Assert.InRange(band.Width, toast.Find<Text>("Tips/Tips").PreferredSize.X + 1, Screen.Width);
            game.Run(0.5);
        }
    }
}
