namespace Game;

// What the shop tells its window. The members are those of ShopData.
public readonly record struct AutoRefreshData(int advRefreshTime);

public readonly record struct NotAutoRefreshData(int advRefreshTimeCD);

public readonly record struct GoldData(int freeGoldTimes, int freeGoldRefreshTime);

public readonly record struct CardRefreshData(
    Dictionary<int, int> dicCardInfo, Dictionary<int, bool> dicCardRecive, int discountIndex);
