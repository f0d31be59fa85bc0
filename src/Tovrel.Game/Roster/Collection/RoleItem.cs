/*
 * Draws one card and shows whether its hero is unlocked at that star and whether a reward waits.
 * OnCreate stores the role id and star before Init, whose steps read them. A claim repeats only
 * UnlockItem, since picture, stars and amounts stay the same, and then notifies the rest of the
 * game.
 */
using static System.FormattableString;

namespace Game;

/// <summary>A card of the book: one hero at one star, and its reward. Userdata: (int roleId, int star).</summary>
public sealed class RoleItem : UIComponent
{
    private int curRoleId;
    private int nStar;

    private static DataTableProxy Tables => DataTableProxy.Instance;

    protected override void OnCreate(GameObject go, object? userdata)
    {
        base.OnCreate(go, userdata);
        if (userdata is not (int roleId, int star))
        {
            return;
        }

        (curRoleId, nStar) = (roleId, star);
        // RoleInfoWindow matches on exactly this pair of ints; userdata of another shape would
        // open it unfilled.
        OnClick("Button", () => UIManager.Instance.OpenWindow(UIConfig.RoleInfoUI, (roleId, star)));
        OnClick("GetBtn", OnGetBtnClick);
        Init();
    }

    private void Init()
    {
        GetItemImg(curRoleId, nStar);
        ShowStars(nStar);
        UnlockItem();
    }

    private void GetItemImg(int roleId, int nStar)
    {
        Find<Image>().ShowFrameOf(roleId);
        // A star outside the range, such as 0, falls back to the picture for star 1.
        Find<Image>("roleImg").ShowHero(roleId, nStar is >= 1 and <= StarRow.Length ? nStar : 1);
    }

    /// <summary>The stars, and what the book pays for them.</summary>
    private void ShowStars(int nStar)
    {
        Find("star_area").ShowStars(nStar);
        Find<Text>("bonus01/Text").Value = Invariant($"x {Tables.GetRewardGoldBook()}");
        Find<Text>("bonus02/Num").Value = Invariant($"x {Tables.GetLockReward(Tables.GetRoleQuality(curRoleId), nStar)}");
    }

    private void UnlockItem()
    {
        bool unlocked = PictorialBookProxy.Instance.IsUnLockRole(curRoleId, nStar);
        bool claimable = PictorialBookProxy.Instance.IsCanGetUnLockRoleReward(curRoleId, nStar);
        FindObject("shadow").SetActive(unlocked);
        FindObject("Lock").SetActive(!unlocked);
        FindObject("GetBtn").SetActive(claimable);
        // Star 1 shows the gold amount and the other stars show bonus02, so the two are never
        // visible together.
        FindObject("bonus01").SetActive(claimable && nStar == 1);
        FindObject("bonus02").SetActive(claimable && nStar != 1);
    }

    private void OnGetBtnClick()
    {
        Tables.CommonBtnClickSoundSFX();
        PictorialBookProxy.Instance.OnRecieveUnLockGift(curRoleId, nStar);
        UnlockItem();
        SendNotification(Notice.ON_PICTORIALBOOK_COLLECT);
    }
}
