namespace Game;

/// <summary>A shortcut button with a red dot. Userdata: one of the names in <see cref="RightBoxComponent"/>.</summary>
public sealed class MainButtonComponent : UIComponent
{
    private GameObject tipObj = null!;

    /// <summary>Whether the red dot shows.</summary>
    public bool BtnState
    {
        get => tipObj.ActiveSelf;
        set => tipObj.SetActive(value);
    }

    protected override void OnCreate(GameObject go, object? userdata)
    {
        base.OnCreate(go, userdata);
        OnClick(Find<Button>(), OnBtnClick);
        tipObj = FindObject("Tip");
        BtnState = false;
    }

    private static void OpenWelfarePanel()
    {
        WelfareProxy welfare = WelfareProxy.Instance;
        bool isFirstGift = welfare.State._isFirstShowWindow;
        if (isFirstGift)
        {
            welfare.CreateNewWelfare();
        }

        UIManager.Instance.OpenWindow(UIConfig.WelfareUI, isFirstGift || welfare.GetIsNewWelfare() ? WelfareUIWindow.NewPlayerMode : 0);
    }

    private void OnBtnClick()
    {
        DataTableProxy.Instance.CommonBtnClickSoundSFX();
        switch (userdata)
        {
            case RightBoxComponent.BTN_NAME_WELFARE:
                OpenWelfarePanel();
                break;
            case RightBoxComponent.BTN_NAME_SHOP:
                UIManager.Instance.OpenWindow(UIConfig.ShopUIWindow);
                break;
            case RightBoxComponent.BTN_NAME_SIGNIN:
                UIManager.Instance.OpenWindow(UIConfig.SignIn);
                break;
            case RightBoxComponent.BTN_NAME_LOGIN:
                UIManager.Instance.OpenWindow(UIConfig.LoginReward);
                break;
        }
    }
}
