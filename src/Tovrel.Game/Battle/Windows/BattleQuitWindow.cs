/*
 * Offers two ways out: going back closes this window and then the settings, while confirming only
 * sends the exit request to BattleLogicCommand and does not close the window itself.
 */
namespace Game;

/// <summary>Asks before a battle is given up.</summary>
public sealed class BattleQuitWindow : UIWindow
{
    public void OnBackGameBtnClick()
    {
        CloseSelf();
        SendNotification(SettingMediator.CLOSE_SETTING);
    }

    public void OnSureQuitBtnClick() => SendNotification(BattleLogicCommand.NAME, null, BattleLogicCommand.ExitBattleMap);

    protected override void OnCreate(GameObject go, object? userdata)
    {
        base.OnCreate(go, userdata);
        OnClick("Panel/QuitBg/BackGameBtn", OnBackGameBtnClick);
        OnClick("Panel/QuitBg/SureQuitBtn", OnSureQuitBtnClick);
    }
}
