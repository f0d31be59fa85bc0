namespace Game;

public sealed partial class ShopProxy
{
    public const int DefaultDiscount = 102;

    /// <summary>What a good sells when every available hero is on sale already.</summary>
    private const int LastResortHero = 1;

    /// <summary>The good being bought with a video.</summary>
    public int currentShopCard;

    private bool refreshCooldownRuns;

    /// <summary>The rows of "ShopCfg" that sell cards. The first is never at half price.</summary>
    public static IReadOnlyList<int> Goods { get; } = [101, 102, 103, 104];

    public static bool CostsGold(int shopCardId) => Tables.GetShopGetCardWay(shopCardId) is not (0 or 3);

    public static bool IsOnSale(int shopCardId) =>
        ChapterProxy.Instance.CacheChapterId >= Tables.GetShopUnlockChapter(shopCardId);

    /// <summary>The gold for the whole stack, before any discount.</summary>
    public int GetFullPrice(int shopCardId) =>
        Tables.GetShopCardNum(shopCardId) * Tables.GetShopCostNum(Tables.GetRoleQuality(State._dicCardInfo[shopCardId]));

    /// <summary>The gold that buying the good charges.</summary>
    public int GetPrice(int shopCardId) => GetFullPrice(shopCardId) / (shopCardId == State._discountIndex ? 2 : 1);

    /// <summary>Changes the goods: by itself when their time is up, or at once for a video.</summary>
    public void UpDateCardInfo(bool autoRefresh)
    {
        // A shop without its goods rolls them at once, also under a clock before 1970, which comes before the first refresh.
        if (autoRefresh && Now < State._advRefreshTime && State._dicCardInfo.Count == Goods.Count)
        {
            return;
        }

        RollGoods();
        if (autoRefresh)
        {
            State._advRefreshTime = Now + Tables.GetShopRefresh();
            RefreshUI_Auto();
        }
        else
        {
            State._advRefreshTimeCD = Now + Tables.GetShopRefreshAD();
            refreshCooldownRuns = true;
            RefreshUI_NotAuto(onlyRefreBrn: false);
        }

        OnSaveData();
    }

    public void MonNotAutoCountDown()
    {
        if (refreshCooldownRuns && Now >= State._advRefreshTimeCD)
        {
            refreshCooldownRuns = false;
            RefreshUI_NotAuto(onlyRefreBrn: true);
        }
    }

    /// <summary>Buys a good, or tells the window that the gold is not enough.</summary>
    public void OnBuyCard(int shopCardId)
    {
        if (CostsGold(shopCardId))
        {
            if (CurrencyProxy.Instance.CacheGold < GetPrice(shopCardId))
            {
                RefreshUI_Tips();
                return;
            }

            CurrencyProxy.Instance.AddGold(-GetPrice(shopCardId));
        }

        GetCard(shopCardId);
        DataLogManager.Instance.BuyCommodity_Log(shopCardId);
        DataLogManager.Instance.OpenInterface_Log(InterfaceUse.ShopCardBought);
    }

    public void GetCard(int shopCardId)
    {
        int roleId = State._dicCardInfo[shopCardId];
        State._dicCardRecive[shopCardId] = true;
        Rewards.GrantCards(roleId, Tables.GetShopCardNum(shopCardId));
        SendNotification(Notice.ON_GET_ANIMAL, (roleId, 1));
        RefreshUI_Card();
        OnSaveData();
    }

    /// <summary>Puts a hero among those that the next goods are drawn from.</summary>
    public void AddQualityDic(int roleId, Dictionary<int, List<int>> pool) => HeroPool.Add(roleId, pool);

    /// <summary>A hero of that quality, or 0 when the pool has none. It leaves the pool unless it may come again.</summary>
    public int GetRoleByQuality(Dictionary<int, List<int>> pool, int quality, bool isRepeat)
    {
        if (pool.GetValueOrDefault(quality) is not [_, ..] heroes)
        {
            return 0;
        }

        int roleId = Utility.Pick(heroes);
        if (!isRepeat)
        {
            heroes.Remove(roleId);
        }

        return roleId;
    }

    private void RollGoods()
    {
        Dictionary<int, List<int>> pool = SalePool([]);
        foreach (int good in Goods)
        {
            State._dicCardInfo[good] = DrawHero(good, pool);
            State._dicCardRecive[good] = false;
        }

        List<int> discountable = [.. Goods.Skip(1).Where(IsOnSale)];
        State._discountIndex = discountable.Count > 0 ? Utility.Pick(discountable) : DefaultDiscount;
    }

    /// <summary>The available heroes that are not on sale already, by quality.</summary>
    private Dictionary<int, List<int>> SalePool(IEnumerable<int> onSale) => HeroPool.ByQuality(
        Tables.GetPlayerRoleCfg().Keys.Where(PictorialBookProxy.Instance.IsAvailable).Except(onSale), AddQualityDic);

    /// <summary>A hero of the quality that the good draws, or of a lower one; it leaves the pool.</summary>
    private int DrawHero(int good, Dictionary<int, List<int>> pool)
    {
        int roleId = 0;
        int drawn = Math.Max(Utility.GetWeight(Tables.GetShopRarityPercent(good) ?? []), 1);
        for (int quality = drawn; quality >= 1 && roleId == 0; quality--)
        {
            roleId = GetRoleByQuality(pool, quality, isRepeat: false);
        }

        return roleId == 0 ? LastResortHero : roleId;
    }

    /// <summary>A good whose hero could not be read is drawn again, and one whose purchase could not be read is for sale.</summary>
    private void TakeBack(ShopData record)
    {
        foreach (int good in Goods)
        {
            record._dicCardRecive?.TryAdd(good, false);
            if (record._dicCardInfo is { Count: > 0 } onSale && !onSale.ContainsKey(good))
            {
                onSale[good] = DrawHero(good, SalePool(onSale.Values));
            }
        }
    }

    /// <summary>A good whose hero the tables no longer have is drawn again, alone; whether it was bought is kept.</summary>
    private void DropUnknown(ShopData record, UnknownIds unknown)
    {
        foreach ((int good, int roleId) in record._dicCardInfo?.ToArray() ?? [])
        {
            record._dicCardInfo![good] = unknown.Replace(
                roleId, id => Tables.GetRoleDataCfg(id) is not null, () => DrawHero(good, SalePool(record._dicCardInfo.Values)));
        }
    }
}
