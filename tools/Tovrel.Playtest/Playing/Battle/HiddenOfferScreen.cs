namespace Tovrel.Playtest.Playing.Battle;

/// <summary>Decides on the offer between two parts, once it can also be declined.</summary>
internal sealed class HiddenOfferScreen : IScreen
{
    private const string Decline = "Panel/ThanksBtn";

    public UIWindowParams Window => UIConfig.HideWelfareUI;

    public void Act(View view, Player player)
    {
        if (view.CanPress(Decline) && !player.MayWatch(view, "Panel/FreeBtn"))
        {
            view.Tap(Decline);
        }
    }
}
