/*
 * Turns a list of integers into a reward popup. OnCreate matches the list's shape to pick the
 * gold, card or sign-in face, and one of the Init methods fills it. The list is kept in rewardInfo
 * because closing needs it again: the close button moves a waiting battle on and, for some cards,
 * opens a second window about a golden hero. OnDelete then empties the list.
 */
using static System.FormattableString;

namespace Game;

/// <summary>Shows a reward that has been granted already. Userdata: a list made by <see cref="RewardPopupArgs"/>.</summary>
public sealed class RewardWindow : UIWindow
{
    private const int Gold = (int)RewardType.Gold;
    private const int Card = (int)RewardType.Card;
    private const string GoldFace = "Panel/goldReward";
    private const string CardFace = "Panel/cardReward";
    private const string SignFace = "Panel/signInReward";

    /// <summary>The wide heap of crystals keeps its shape in the square that suits a hero.</summary>
    private static readonly Vector3 HeapScale = new(1, 0.75f, 1);

    private List<int> rewardInfo = [];

    private static string CurrencyName => DataTableProxy.Instance.GetStringCN(TextIds.CurrencyName);

    protected override void OnCreate(GameObject go, object? userdata)
    {
        base.OnCreate(go, userdata);
        OnClick("closeBtn", OnCloseBtnClick);
        foreach (string face in (ReadOnlySpan<string>)[GoldFace, CardFace, SignFace])
        {
            FindObject(face).SetActive(false);
        }

        // Userdata that is null or of another type becomes an empty list, which matches no case
        // and leaves all faces hidden. A real list is held by reference, not copied.
        rewardInfo = userdata as List<int> ?? [];
        switch (rewardInfo)
        {
            // RewardPopupArgs.Gold(50) makes [Gold, 50, 0], and Gold(50, 2) makes [Gold, 50, 1,
            // 2]. The zero is tested first because the next pattern ignores that flag.
            case [Gold, var amount, 0, ..]:
                InitGold(amount);
                break;
            case [Gold, var amount, _, var multiple, ..]:
                InitSign(RewardType.Gold, amount, multiple);
                break;
            // A card's list carries its star before the flag: Card(12, 1, 2) makes [Card, 12, 1,
            // 1, 2]. The star is skipped here, but OnCloseBtnClick reads it.
            case [Card, var roleId, _, 0, ..]:
                InitCard(roleId);
                break;
            case [Card, var roleId, _, _, var multiple, ..]:
                InitSign(RewardType.Card, roleId, multiple);
                break;
        }
    }

    protected override void OnDelete()
    {
        // This empties the very list the caller passed in, so a caller must not reuse it after
        // opening the window.
        rewardInfo.Clear();
        base.OnDelete();
    }

    private void InitGold(int goldNum)
    {
        FindObject(GoldFace).SetActive(true);
        Find<Text>($"{GoldFace}/rewardName").Value = CurrencyName;
        Find<Text>($"{GoldFace}/rewardNum").Value = Invariant($"x {goldNum}");
    }

    private void InitCard(int roleId)
    {
        FindObject(CardFace).SetActive(true);
        Find<Image>(CardFace).ShowFrameOf(roleId);
        Find<Text>($"{CardFace}/roleName").ShowHeroName(roleId);
        Find<Image>($"{CardFace}/roleImg").ShowHero(roleId);
        Find<Image>($"{CardFace}/roleAttr/heroType/icon").ShowProfessionOf(roleId);
        Find<Image>($"{CardFace}/roleAttr/skill/icon").ShowSkillOf(roleId);
        Find<Text>($"{CardFace}/bottom01/Lv").Value = Invariant($"Lv {HeroProxy.Instance.GetRoleLv(roleId)}");
        // One call fills the slider and its label, and its answer decides whether the upgrade
        // arrow shows.
        bool enough =
            Find<Slider>($"{CardFace}/bottom01/progress").ShowCardsOf(roleId, Find<Text>($"{CardFace}/bottom01/progress/pNum"));
        FindObject($"{CardFace}/bottom01/progress/upgradeArrow").SetActive(enough);
    }

    /// <param name="value">The hero of a card, or the amount of gold.</param>
    private void InitSign(RewardType rewardType, int value, int multiple)
    {
        FindObject(SignFace).SetActive(true);
        // A sign-in reward with multiple 1 still uses this face, only without the mark. The
        // multiple is not applied to the amount: 100 with multiple 2 reads "x 100", so the caller
        // passes the figure to be shown.
        FindObject($"{SignFace}/doubleImg").SetActive(multiple != 1);
        (Image frame, Image picture) = (Find<Image>(SignFace), Find<Image>($"{SignFace}/rewardImg"));
        (Text name, Text amount) = (Find<Text>($"{SignFace}/rewardName"), Find<Text>($"{SignFace}/rewardShadow/rewardNum"));
        // Each branch sets name, frame, picture, scale and amount. A card always counts as one;
        // only the crystal heap is flattened, to three quarters of its height.
        if (rewardType == RewardType.Card)
        {
            name.ShowHeroName(value);
            frame.ShowFrameOf(value);
            picture.ShowHero(value);
            (picture.Transform.LocalScale, amount.Value) = (Vector3.One, "x 1");
        }
        else
        {
            name.Value = CurrencyName;
            frame.ShowFrame(RoleQualityType.Blue);
            picture.LoadSpriteFromAtlas(AtlasNames.Common, "ruby_purple02");
            (picture.Transform.LocalScale, amount.Value) = (HeapScale, Invariant($"x {value}"));
        }
    }

    private void OnCloseBtnClick()
    {
        // After a hidden welfare the battle is waiting for this; anywhere else it does nothing.
        BattleMapProxy.Instance.OnMapEnterNextPart();
        PictorialBookProxy book = PictorialBookProxy.Instance;
        // Worked out before CloseSelf, since OnDelete clears rewardInfo. Gold never matches;
        // [Card, 12, 1, 0] asks the book about hero 12 at star 1.
        bool gilds = rewardInfo is [Card, var roleId, var star, ..] && book.IsUnlockGoldMonster(roleId, star);
        CloseSelf();
        if (gilds)
        {
            List<int> golden = [book.GetUnlockGoldMonsterId()];
            // The cast gives the tuple's second element its type, which a bare null could not.
            UIManager.Instance.OpenWindow(UIConfig.UnLockRoleWindow, (golden, (Action?)null));
        }
    }
}
