/*
 * Keeps the gold and diamond balances in memory and mirrors them into one save record held by
 * CharacterProxy. Registration fetches that proxy first, then loads the record through it. Each
 * later change updates a field, then passes through UpdateCurrencyData, which stores both balances
 * and announces them.
 */
namespace Game;

/// <summary>The player's gold, which the screens call crystals.</summary>
public sealed class CurrencyProxy() : Proxy(NAME)
{
    public const string NAME = "CurrencyProxy";

    private int cacheGold;
    private int cacheDiamond;
    private CharacterProxy characterProxy = null!;

    public static CurrencyProxy Instance => Facade.Instance.GetProxy<CurrencyProxy>(NAME);

    public int CacheGold => cacheGold;

    public override void OnRegister()
    {
        characterProxy = CharacterProxy.Instance;
        InitCurrencyData();
    }

    public void InitCurrencyData()
    {
        // A record that is found fills both fields without any notification.
        if (characterProxy.ReadRecord<CurrencyData>(ModelStorage.Currency) is { } record)
        {
            (cacheGold, cacheDiamond) = (record.gold, record.diamond);
        }
        else
        {
            // Without a record, the balances as they stand, zero at first registration, are stored
            // and announced.
            UpdateCurrencyData();
        }
    }

    /// <summary>Negative to spend. Whether the player can afford it is the caller's question. The balance stops at the largest int.</summary>
    public void AddGold(int changeNum)
    {
        cacheGold = Counts.Add(cacheGold, changeNum);
        UpdateCurrencyData();
        SendNotification(Notice.ON_HERO_CANLEVEL);
        // Adding 5 sends both notices; adding -5 or 0 sends only the level one.
        if (changeNum > 0)
        {
            SendNotification(Notice.ON_ADDGOLD);
        }
    }

    public void AddDiamond(int changeNum)
    {
        cacheDiamond = Counts.Add(cacheDiamond, changeNum);
        UpdateCurrencyData();
    }

    public void UpdateCurrencyData()
    {
        // Stored before the notice, so listeners run after the record is handed over.
        OnSaveData();
        SendNotification(Notice.ON_CURRENCY_CHANGE);
    }

    public void OnSaveData() =>
        characterProxy.SetCurrencyCache(Json.Write(new CurrencyData { gold = cacheGold, diamond = cacheDiamond }));
}
