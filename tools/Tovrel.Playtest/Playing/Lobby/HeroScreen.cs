namespace Tovrel.Playtest.Playing.Lobby;

/// <summary>Buys one level, sometimes at a video's discount, and goes back to see who is next.</summary>
internal sealed class HeroScreen : IScreen
{
    private const string Right = "Panel/Bg/Middle/Right";

    private bool hasBought;

    public UIWindowParams Window => UIConfig.HeroInfo;

    public void Act(View view, Player player)
    {
        if (!hasBought && player.Habits.LevelsHeroes && view.Shows($"{Right}/Upgrade/FieldGuideRed"))
        {
            hasBought = !player.MayWatch(view, $"{Right}/Discounts/CDBtn") && view.Tap($"{Right}/Upgrade");
        }
        else if (view.Tap("Panel/Bg/CloseBtn"))
        {
            hasBought = false;
        }
    }
}
