/*
 * Fills one shop card from what ShopUIWindow hands it and turns its two buy buttons into
 * purchases. OnCreate takes the good's id from the userdata and has to run before Show, which
 * looks everything up by that id. A purchase for gold goes straight to ShopProxy.OnBuyCard, while
 * a free one asks for a video first. Prices come from ShopProxy, not from Show's arguments, so
 * both must describe the same roll of goods.
 */
using static System.FormattableString;

namespace Game;

/// <summary>One stack of cards in the shop, with its button. Userdata: the good's id.</summary>
public sealed class ShopGoodComponent : UIComponent
{
    private const string Prices = "buyButton/canBuyButton/canBuyButtonEmpty";

    private static readonly Color TooDear = Color.FromBytes(255, 96, 112);

    private int good;

    private static ShopProxy Shop => ShopProxy.Instance;

    private static DataTableProxy Tables => DataTableProxy.Instance;

    public void Show(int roleId, bool isBought, bool isDiscounted)
    {
        // A locked good stops after its chapter text. Whatever its card and buttons last showed is
        // hidden with them, and is set again by the first Show after the unlock.
        bool onSale = ShopProxy.IsOnSale(good);
        FindObject("lockImage").SetActive(!onSale);
        FindObject("roleCard").SetActive(onSale);
        FindObject("buyButton").SetActive(onSale);
        if (!onSale)
        {
            Find<Text>("lockImage/mask/title/unLockText0").Value = Invariant($"第 {Tables.GetShopUnlockChapter(good)} 章");
            return;
        }

        bool isFree = !ShopProxy.CostsGold(good);
        ShowCard(roleId);
        ShowPrice(isDiscounted);
        FindObject("roleCard/buyMessage/freeImg").SetActive(isFree);
        FindObject("roleCard/buyMessage/discountImg").SetActive(!isFree && isDiscounted);
        FindObject("roleCard/maskImg").SetActive(isBought);
        // One of the three buttons shows: bought wins over free, and free over the gold price.
        FindObject("buyButton/emptyButton").SetActive(isBought);
        FindObject("buyButton/freeBuyButton").SetActive(!isBought && isFree);
        FindObject("buyButton/canBuyButton").SetActive(!isBought && !isFree);
    }

    protected override void OnCreate(GameObject go, object? userdata)
    {
        base.OnCreate(go, userdata);
        good = (int)userdata!;
        OnClick("buyButton/canBuyButton", () => Shop.OnBuyCard(Shop.currentShopCard = good));
        OnClick("buyButton/freeBuyButton", () =>
        {
            // The video request carries only its type, so the good has to be noted before it.
            Shop.currentShopCard = good;
            RewardProxy.Instance.OnShowVideo(AdVideoType.Shop_GetCard);
        });
    }

    private void ShowCard(int roleId)
    {
        Find<Image>("roleCard").ShowFrameOf(roleId, AtlasNames.Shop);
        Find<Image>("roleCard/roleImg").ShowHero(roleId);
        Find<Text>("roleCard/roleName").ShowHeroName(roleId);
        Find<Text>("roleCard/lvbg/levelText").Value = Invariant($"Lv{HeroProxy.Instance.GetRoleLv(roleId)}");
        Find<Image>("roleCard/roleAttr/heroType/icon").ShowProfessionOf(roleId);
        Find<Image>("roleCard/roleAttr/heroSkill/icon").ShowSkillOf(roleId);
        Find<Text>("roleCard/buyMessage/buyCountText").Value = Invariant($"x{Tables.GetShopCardNum(good)}");
        FindObject("roleCard/newTip").SetActive(!HeroProxy.Instance.IsOwned(roleId));
        bool enough = Find<Slider>("roleCard/progress").ShowCardsOf(roleId, Find<Text>("roleCard/progress/label"));
        FindObject("roleCard/progress/arrow").SetActive(enough);
    }

    /// <summary>Prices are those of the whole stack, as it is charged.</summary>
    private void ShowPrice(bool isDiscounted)
    {
        (Text now, Text former) = (Find<Text>($"{Prices}/nowPriceText"), Find<Text>($"{Prices}/originalPriceText"));
        now.Value = Invariant($"{Shop.GetPrice(good)}");
        // Gold equal to the price is enough, as in OnBuyCard: at a price of 150, 150 gold shows
        // white and 149 shows TooDear. Half prices round down, so a discounted 301 costs 150.
        now.Color = CurrencyProxy.Instance.CacheGold < Shop.GetPrice(good) ? TooDear : Color.White;
        former.Value = Invariant($"{Shop.GetFullPrice(good)}");
        former.GameObject.SetActive(isDiscounted);
    }
}
