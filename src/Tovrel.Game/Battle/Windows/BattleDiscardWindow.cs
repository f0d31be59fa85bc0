namespace Game;

/// <summary>A drawn hero has no room: it takes a bench hero's seat, or is let go. Userdata: (int roleId, int star).</summary>
public sealed class BattleDiscardWindow : UIWindow
{
    private int curRoleId;
    private int curStar;

    public void InitUI()
    {
        Find<Image>("Panel/DisCardBtn/HeroFrameBg/HeroIcon")
            .LoadSpriteFromAtlas(AtlasNames.RoleIcon, DataTableProxy.Instance.GetRoleIcon(curRoleId, curStar));
        BattleMapProxy.Instance.PlayerRoleSeatReplace(curRoleId, curStar);
    }

    public void OnReplaceSeatClick() => Finish();

    public void OnDisCardBtnClick()
    {
        BattleMapProxy.Instance.PlayerRoleSeatReplaceCancel();
        Finish();
    }

    protected override void OnCreate(GameObject go, object? userdata)
    {
        base.OnCreate(go, userdata);
        OnClick("Panel/DisCardBtn", OnDisCardBtnClick);
        if (userdata is (int roleId, int star))
        {
            (curRoleId, curStar) = (roleId, star);
            InitUI();
        }
    }

    // Kept or not, the hero counts for the collection book.
    private void Finish()
    {
        SendNotification(Notice.ON_GET_ANIMAL, (curRoleId, curStar));
        CloseSelf();
    }
}
