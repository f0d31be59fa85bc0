/*
 * Shows what surrounds the battles: loading, the login reward, the settings and the lobby with its
 * carousel. Launch starts from Booting, since InLobby would run past the loading window. It also
 * keeps the login reward, which reaching the lobby would otherwise close.
 */
namespace Game.Tests;

public sealed partial class Tour
{
    private void Launch()
    {
        game = TestGame.Booting(new() { KeepLoginReward = true });
        Look("Loading", after: 1);
        game.RunUntilLobby();
        Look("LoginReward");
        game.Tap("LoginReward", "Mask/rolePanel/getBtn");
        TakeReward("login");
        game.Tap("LoginReward", "Mask/rolePanel/closeBtn");
        Look("Main", "new-player");
        game.TapGear();
        Look("Setting");
        game.TapGear();

        // No button leads to these three.
        UIManager.Instance.CloseWindowByLayer(UILayer.Default);
        foreach (UIWindowParams window in (UIWindowParams[])[UIConfig.Login, UIConfig.CommingSoon, UIConfig.ExitGame])
        {
            game.Open(window);
            Look(window.name);
            UIManager.Instance.CloseWindow(window);
        }
    }

    private void Lobby()
    {
        game = TestGame.InLobby(PlayerAt(3, 4));
        game.AwaitCarousel();
        Look("Main");
        Look("MainDocker");
        game.SwipeCarousel(350);
        Look("Main", "cleared");
        game.SwipeCarousel(-350);
        // The first swipe back returns to the chapter where the player stands, and this one goes
        // on to the locked one.
        game.SwipeCarousel(-350);
        Look("Main", "locked");
        // A six-digit sum shows how the currency display copes with a long number.
        CurrencyProxy.Instance.AddGold(987_654);
        Look("MainCurrencyUI");
    }

    /// <summary>Looks at the reward popup, and closes it.</summary>
    private void TakeReward(string state = "")
    {
        Look("RewardWindow", state, after: 1);
        game.CloseReward();
    }
}
