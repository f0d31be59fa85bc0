namespace Game;

/// <summary>
/// The save record "Shop". Times are Unix seconds, in 64 bits so that they go on past 2038; a save that holds them in
/// 32 bits reads the same.
/// </summary>
public sealed class ShopData
{
    /// <summary>The hero that each good sells.</summary>
    public Dictionary<int, int> _dicCardInfo = [];

    /// <summary>Whether each good has been bought since the last refresh.</summary>
    public Dictionary<int, bool> _dicCardRecive = ShopProxy.Goods.ToDictionary(good => good, _ => false);

    /// <summary>The local midnight that began the shop's day.</summary>
    public long _lastRefreshTime;

    public int _freeGoldTimes;

    /// <summary>When free gold can next be claimed.</summary>
    public long _freeGoldRefreshTime;

    /// <summary>When the goods next change by themselves.</summary>
    public long _advRefreshTime;

    /// <summary>When a video can next change the goods.</summary>
    public long _advRefreshTimeCD;

    /// <summary>The good at half price.</summary>
    public int _discountIndex = ShopProxy.DefaultDiscount;
}
