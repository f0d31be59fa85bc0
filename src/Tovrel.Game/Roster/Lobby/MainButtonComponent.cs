/*
 * Turns one lobby shortcut into a button whose click is routed by its userdata to the welfare,
 * shop, sign-in or login window. RightBoxComponent creates it with a name, and MainWindow then
 * drives the red dot through BtnState. That property needs the "Tip" object, so it can be set only
 * after OnCreate has run.
 */
namespace Game;

/// <summary>A shortcut button with a red dot. Userdata: one of the names in <see cref="RightBoxComponent"/>.</summary>
public sealed class MainButtonComponent : UIComponent
{
    private GameObject tipObj = null!;

    /// <summary>Whether the red dot shows.</summary>
    public bool BtnState
    {
        get;
        set
        {
            // Stored first, because OnBtnStateChange reads the property back instead of taking the
            // value.
            field = value;
            OnBtnStateChange();
        }
    }

    protected override void OnCreate(GameObject go, object? userdata)
    {
        base.OnCreate(go, userdata);
        OnClick(Find<Button>(), OnBtnClick);
        tipObj = FindObject("Tip");
    }

    private static void OpenWelfarePanel()
    {
        WelfareProxy welfare = WelfareProxy.Instance;
        // Read once before CreateNewWelfare runs, so a first opening ends in new-player mode
        // whatever that call does to the state. On later openings GetIsNewWelfare decides alone.
        bool isFirstGift = welfare.State._isFirstShowWindow;
        if (isFirstGift)
        {
            welfare.CreateNewWelfare();
        }

        bool isNewPlayer = isFirstGift || welfare.GetIsNewWelfare();
        UIManager.Instance.OpenWindow(UIConfig.WelfareUI, isNewPlayer ? WelfareUIWindow.NewPlayerMode : 0);
    }

    private static void OpenShopPanel() => UIManager.Instance.OpenWindow(UIConfig.ShopUIWindow);

    private static void OpenSignInPanel() => UIManager.Instance.OpenWindow(UIConfig.SignIn);

    private static void OpenLoginPanel() => UIManager.Instance.OpenWindow(UIConfig.LoginReward);

    private void OnBtnStateChange() => tipObj.SetActive(BtnState);

    private void OnBtnClick()
    {
        DataTableProxy.Instance.CommonBtnClickSoundSFX();
        switch (userdata)
        {
            case RightBoxComponent.BTN_NAME_WELFARE:
                OpenWelfarePanel();
                break;
            case RightBoxComponent.BTN_NAME_SHOP:
                OpenShopPanel();
                break;
            case RightBoxComponent.BTN_NAME_SIGNIN:
                OpenSignInPanel();
                break;
            case RightBoxComponent.BTN_NAME_LOGIN:
                OpenLoginPanel();
                break;
        }
    }
}
