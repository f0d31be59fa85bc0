/*
 * Claims while the claim button shows and otherwise closes, so claiming and closing are separate
 * moves.
 */
namespace Tovrel.Playtest.Playing.Daily;

/// <summary>Claims the day's cards.</summary>
internal sealed class LoginRewardScreen : IScreen
{
    private const string Claim = "Mask/rolePanel/getBtn";

    public UIWindowParams Window => UIConfig.LoginReward;

    public void Act(View view, Player player) => view.Tap(view.Shows(Claim) ? Claim : "Mask/rolePanel/closeBtn");
}
