namespace Game;

/// <summary>The three heroes that the reels stop on before each part of a battle, drawn from the player's team.</summary>
public sealed class LotteryProxy() : Proxy(NAME)
{
    public const string NAME = "LotteryProxy";
    public const int ReelCount = 3;

    // The values of lotteryType.
    public const int TakeOne = 0;
    public const int TakeAllThree = 1;

    // The values of lotteryTimes. Only a free draw can be one that the level has fixed.
    public const int FreeDraw = 1;
    public const int PaidDraw = 2;

    // Positions in the weights "RandomProbability".
    private const int Triple = 0;
    private const int Pair = 1;

    // Positions in the weights "RandomRerollLast".
    private const int LastCardMatches = 0;
    private const int LastCardDiffers = 1;

    /// <summary>When all three are taken: the role kept from each reel, in the order of keeping.</summary>
    public readonly OrderedDictionary<int, int> cardSureDic = [];

    /// <summary>The role of each reel, left to right; empty while the window is closed.</summary>
    public List<int> lotteryRoleIdResult = [];

    public int lotteryType;

    /// <summary>Rerolls left.</summary>
    public int rerollTimes = 1;

    /// <summary>The reels have stopped, and a card may be taken.</summary>
    public bool bFinish;

    public static LotteryProxy Instance => Facade.Instance.GetProxy<LotteryProxy>(NAME);

    private static DataTableProxy Tables => DataTableProxy.Instance;

    private static List<int> Team => TeamProxy.Instance.GetNowEquipmentHeros().FindAll(roleId => roleId != 0);

    /// <summary>Starts a part's lottery. From the second chapter on, a battle's first part hands over all three cards.</summary>
    public void Init()
    {
        lotteryType = ChapterProxy.Instance is { CurChapterId: > 1, CurPartIdx: 1 } ? TakeAllThree : TakeOne;
        SetLotteryResult(FreeDraw);
        rerollTimes = Tables.GetRerollChances();
        cardSureDic.Clear();
    }

    public void SetLotteryResult(int lotteryTimes) => lotteryRoleIdResult = GetLotteryResult(lotteryTimes);

    public List<int> GetLotteryResult(int lotteryTimes)
    {
        int kind = Utility.GetWeight(Tables.GetParamRandomProbability());
        if (lotteryTimes == FreeDraw && FixedDraw() is { } fixedDraw)
        {
            return fixedDraw;
        }

        List<int> pool = [];
        int first = TakeFrom(pool);
        return kind switch
        {
            Triple => [first, first, first],
            Pair => [first, first, TakeFrom(pool)],
            _ => [first, TakeFrom(pool), TakeFrom(pool)],
        };
    }

    /// <summary>Draws the card after a pair again, and returns the draw.</summary>
    /// <param name="weight">A position in "RandomRerollLast": 0 completes the three, 1 does not, others change nothing.</param>
    public List<int> GetRandomRoleBySource(int weight)
    {
        int pair = lotteryRoleIdResult[0];
        lotteryRoleIdResult[^1] = weight switch
        {
            LastCardMatches => pair,
            LastCardDiffers => TakeFrom(Team.FindAll(roleId => roleId != pair)),
            _ => lotteryRoleIdResult[^1],
        };
        return lotteryRoleIdResult;
    }

    /// <summary>Three equal cards fuse into one hero of two stars.</summary>
    public bool CardCanCompose() => lotteryRoleIdResult is [var left, var middle, var right] && left == middle && middle == right;

    private static List<int>? FixedDraw() => Tables.GetEmbattleGuideHero(ChapterProxy.Instance.CurLevelId)
        ?.GetValueOrDefault(BattleMapProxy.Instance.GetMapGameNodeIdx());

    /// <summary>An empty pool is filled with the team first, so a team that is too small for a draw repeats its heroes.</summary>
    private static int TakeFrom(List<int> pool)
    {
        if (pool.Count == 0)
        {
            pool.AddRange(Team);
        }

        int roleId = Utility.Pick(pool);
        pool.Remove(roleId);
        return roleId;
    }
}
