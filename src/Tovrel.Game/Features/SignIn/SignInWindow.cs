namespace Game;

/// <summary>The week's seven rewards, and the two ways to claim the next.</summary>
public sealed class SignInWindow : UIWindow
{
    private PooledItems<SignInReward> RewardList = null!;
    private Button GetRewardBtn = null!;
    private Button DoubleRewardBtn = null!;

    /// <summary>Shows the week as it stands.</summary>
    public void Init()
    {
        GetRewardBtn.Interactable = DoubleRewardBtn.Interactable = SignInProxy.Instance.IsCanGetSignIn();
        RewardList.Clear();
        for (int day = 1; day <= SevenDayCycle.Days; day++)
        {
            // The first copy shares the template's name, and a path finds whichever comes first.
            RewardList.Add($"day_{day}", day).transform.SiblingIndex = day - 1;
        }
    }

    public void OnGetRewardBtnClick()
    {
        SignInProxy.Instance.OnSignIn(multiple: 1);
        CloseSelf();
    }

    public void OnDoubleRewardBtnClick()
    {
        RewardProxy.Instance.OnShowVideo(AdVideoType.SignReward);
        DataLogManager.Instance.OpenInterface_Log(InterfaceUse.SignInVideo);
    }

    protected override void OnCreate(GameObject go, object? userdata)
    {
        base.OnCreate(go, userdata);
        OnClick("Mask/Panel/CloseBtn", CloseSelf);
        GetRewardBtn = OnClick("Mask/Panel/GetRewardBtn", OnGetRewardBtnClick);
        DoubleRewardBtn = OnClick("Mask/Panel/DoubleRewardBtn", OnDoubleRewardBtnClick);
        RewardList = new(this, FindObject("Mask/Panel/Reward_Area/day_1"));
        Init();
    }

    protected override void OnDelete()
    {
        RewardList.DestroyAll();
        base.OnDelete();
    }
}
