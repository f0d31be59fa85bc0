namespace Game;

// What the shop tells its window. The members are those of ShopData.
public readonly record struct AutoRefreshData(long advRefreshTime);

public readonly record struct NotAutoRefreshData(long advRefreshTimeCD);

public readonly record struct GoldData(int freeGoldTimes, long freeGoldRefreshTime);

public readonly record struct CardRefreshData(
    Dictionary<int, int> dicCardInfo, Dictionary<int, bool> dicCardRecive, int discountIndex);
