/*
 * Ties each toggle to one hero filter and, when a toggle goes on, sends that filter through
 * TeamMediator to the team window, which relists the heroes outside the team.
 */
namespace Game;

/// <summary>The team window's filters, "Toggle1" to "Toggle8".</summary>
public sealed class TypeToggleUIComponent : UIComponent
{
    private const float ChosenScale = 0.7f;

    /// <summary>
    /// The order is bound to the object names: the entry at index 0 drives "Toggle1".
    /// </summary>
    private static readonly HeroFiltrateType[] Filters =
    [
        HeroFiltrateType.None, HeroFiltrateType.GrayQuality, HeroFiltrateType.BuleQuality, HeroFiltrateType.PurpleQuality,
        HeroFiltrateType.OrangeQuality, HeroFiltrateType.MeleeAtk, HeroFiltrateType.ShootAtk, HeroFiltrateType.Shield,
    ];

    protected override void OnCreate(GameObject go, object? userdata)
    {
        base.OnCreate(go, userdata);
        foreach ((int index, HeroFiltrateType filter) in Filters.Index())
        {
            Toggle toggle = Find<Toggle>(FormattableString.Invariant($"Toggle{index + 1}"));
            // Set before the listener is added, so the initial choice sends no notification.
            toggle.IsOn = filter == HeroFiltrateType.None;
            ShowState(toggle);
            OnToggle(toggle, _ => OnValueChange(toggle, filter));
        }
    }

    private static void ShowState(Toggle toggle) =>
        toggle.Transform.Require("Image").LocalScale = new Vector3(toggle.IsOn ? ChosenScale : 1);

    private void OnValueChange(Toggle toggle, HeroFiltrateType filter)
    {
        DataTableProxy.Instance.CommonBtnClickSoundSFX();
        ShowState(toggle);
        if (toggle.IsOn)
        {
            // Ends a waiting replacement before the list is redrawn; otherwise the next tap on a
            // hero would still swap.
            TeamProxy.Instance.OnHeroChangeState = false;
            SendNotification(TeamMediator.ON_TYPETOGGLE_VALUECHANGE, filter);
        }
    }
}
