/*
 * Makes the first tap that succeeds, so the window is closed only when neither reward button was
 * tapped.
 */
namespace Tovrel.Playtest.Playing.Daily;

/// <summary>Signs in, sometimes for double.</summary>
internal sealed class SignInScreen : IScreen
{
    public UIWindowParams Window => UIConfig.SignIn;

    public void Act(View view, Player player) => _ =
        player.MayWatch(view, "Mask/Panel/DoubleRewardBtn")
        || view.Tap("Mask/Panel/GetRewardBtn")
        || view.Tap("Mask/Panel/CloseBtn");
}
