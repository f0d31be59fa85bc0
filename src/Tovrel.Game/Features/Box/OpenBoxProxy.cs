namespace Game;

/// <summary>Rolls and grants a box. Opened a second time, a box gives single cards, a golden one first, and no gold.</summary>
public sealed class OpenBoxProxy() : Proxy(NAME)
{
    public const string NAME = "OpenBoxProxy";

    /// <summary>Stands for gold among the role ids of a result.</summary>
    public const int GOLD_KEY = 888;

    private const int REWARD_CHECKTIMES = 30;

    private readonly OrderedDictionary<int, int> boxRewardInfo = [];
    private int curBoxId;

    public static OpenBoxProxy Instance => Facade.Instance.GetProxy<OpenBoxProxy>(NAME);

    public override void OnRegister() => Owed.Check();

    /// <summary>The next roll is a second opening.</summary>
    public bool isAgainGet { get; private set; }

    /// <summary>The last roll, in the order it is revealed: role id to cards, and <see cref="GOLD_KEY"/> to gold.</summary>
    public IReadOnlyDictionary<int, int> BoxRewardInfo => boxRewardInfo;

    private static DataTableProxy Tables => DataTableProxy.Instance;

    public void GetBox(int boxId) => (curBoxId, isAgainGet) = (boxId, Tables.GetBoxShopId(boxId) > 0);

    /// <summary>Grants the second opening, which is kept in the save until the box has been opened again.</summary>
    public void GetBoxAgain()
    {
        isAgainGet = true;
        Owed.OweBox(curBoxId, isAgain: true);
    }

    public void GetBoxReward()
    {
        if (Tables.GetBoxShopId(curBoxId) > 0)
        {
            return;
        }

        boxRewardInfo.Clear();
        if (!isAgainGet && Tables.GetBoxGuideBox(curBoxId) is { Count: > 0 } fixedCards)
        {
            foreach (List<int> entry in fixedCards.Values)
            {
                boxRewardInfo[entry[0]] = entry[1];
            }
        }
        else
        {
            RollHeroes(isAgainGet ? Tables.GetBoxCardNum_Add(curBoxId) : Roll(Tables.GetBoxCardNum(curBoxId)));
        }

        if (!isAgainGet)
        {
            boxRewardInfo[GOLD_KEY] = Roll(Tables.GetBoxGoldNum(curBoxId));
        }

        GetRewardValue();
        Owed.BoxOpened(curBoxId, isAgainGet);
    }

    public void GetRewardValue()
    {
        foreach ((int key, int amount) in boxRewardInfo)
        {
            if (key == GOLD_KEY)
            {
                CurrencyProxy.Instance.AddGold(amount);
            }
            else
            {
                HeroProxy.Instance.AddCard(key, amount);
            }
        }
    }

    /// <summary>From <paramref name="n"/> to <paramref name="m"/>, both included.</summary>
    public int GetRandomInt(int n, int m) => Rng.Rules.Range(n, m + 1);

    private int Roll(List<int> range) => GetRandomInt(range[0], range[1]);

    private void RollHeroes(int target)
    {
        List<int> golden = isAgainGet ? PictorialBookProxy.Instance.GetUnlockGoldMonsterList() : [];
        if (golden.Count > 0)
        {
            boxRewardInfo[Utility.Pick(golden)] = 1;
        }

        Dictionary<int, List<int>> pool = PictorialBookProxy.Instance.GetAvailableByQuality();
        if (golden.Count > 0)
        {
            pool.Remove((int)RoleQualityType.Gold);
        }

        for (int attempt = 0; attempt < REWARD_CHECKTIMES && boxRewardInfo.Count < target; attempt++)
        {
            int quality = RollQuality();
            if (pool.GetValueOrDefault(quality) is [_, ..] candidates)
            {
                int roleId = Utility.Pick(candidates);
                candidates.Remove(roleId);
                boxRewardInfo[roleId] = isAgainGet ? 1 : Roll(Tables.GetBoxNumProbability(curBoxId, quality));
            }
        }

        if (boxRewardInfo.Count > 0 && target - boxRewardInfo.Count is > 0 and var missing)
        {
            int first = boxRewardInfo.GetAt(0).Key;
            boxRewardInfo[first] += missing;
            Log.Error(FormattableString.Invariant($"{first}補充了{missing}张卡牌"));
        }
    }

    /// <summary>Where the chances do not add up, the answer is a quality that no hero has.</summary>
    private int RollQuality()
    {
        int percent = GetRandomInt(1, 100);
        int quality = 1;
        var chances = isAgainGet ? Tables.GetBoxRarityProbability_Add(curBoxId) : Tables.GetBoxRarityProbability(curBoxId);
        foreach (float chance in chances)
        {
            percent -= (int)(chance * 100f);
            if (percent <= 0)
            {
                break;
            }

            quality++;
        }

        return quality;
    }
}
