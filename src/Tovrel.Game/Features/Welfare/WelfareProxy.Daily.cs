namespace Game;

public sealed partial class WelfareProxy
{
    /// <summary>Seconds from the last video of a gift to its reward popup.</summary>
    public const float PopupDelay = 1;

    private bool IsCapReached => State._roleNum >= Tables.GetWelfareMaxNum();

    /// <summary>Draws the next daily gift, unless today's have all been earned.</summary>
    public void CreateOneRole()
    {
        if (IsCapReached)
        {
            return;
        }

        State._roleId = GetRandomRole();
        int quality = Tables.GetRoleQuality(State._roleId);
        State._createTime = Utility.GetNowUnixTime() + Tables.GetWelfareLifeTime(quality);
        (State._tickCount, State._tickMaxCount, State._isRecieve) = (0, Tables.GetWelfareTickCount(quality), false);
        OnSaveData();
    }

    /// <summary>Draws from a small pool of available heroes that the player lacks, filled up with owned ones.</summary>
    public int GetRandomRole()
    {
        HeroProxy heroes = HeroProxy.Instance;
        int size = Tables.GetWelfareTotalNum();
        List<int> wanted =
            [.. heroes.GetAllHeroInfo().Keys.Where(id => !heroes.IsOwned(id) && PictorialBookProxy.Instance.IsAvailable(id))];
        Dictionary<int, List<int>> pool = HeroPool.ByQuality(
            wanted.Count > size ? Draws(wanted, size) : wanted.Concat(Draws(heroes.HaveHero, size - wanted.Count)),
            AddQualityArray);
        return Utility.Pick(pool[Utility.GetWeight(pool.Keys.ToDictionary(quality => quality, Tables.GetWelfareWeight))]);

        static IEnumerable<int> Draws(List<int> from, int count) => Enumerable.Range(0, count).Select(_ => Utility.Pick(from));
    }

    /// <summary>Puts a hero among those that the next gift is drawn from.</summary>
    public void AddQualityArray(int nRoleId, Dictionary<int, List<int>> pool) => HeroPool.Add(nRoleId, pool);

    /// <summary>Counts a watched video; the last one that the gift takes earns it.</summary>
    public void OnAddTickCount()
    {
        State._tickCount++;
        SendMessage_RefershTicks();
        if (State._tickCount >= State._tickMaxCount)
        {
            // The gift may expire and be replaced before the popup opens.
            int earned = State._roleId;
            HeroProxy.Instance.AddCard(earned, 1);
            State._isRecieve = true;
            State._roleNum++;
            TimerManager.Instance.AddOneShotTask(PopupDelay, () =>
            {
                Rewards.Show(RewardPopupArgs.Card(earned));
                CreateOneRole();
                SendMessage_RefershRoleCard();
            });
        }

        OnSaveData();
    }

    private void UpdateDailyGift()
    {
        if (Utility.GetZeroTime(Clock.Now, unix: false) > State._lastSignTime)
        {
            (State._roleNum, State._lastSignTime, State._isReceiveMax) = (0, Clock.Now.Ticks, false);
            OnSaveData();
        }

        State._isReceiveMax = IsCapReached;
        if (!IsCapReached && TimeIsUp)
        {
            CreateOneRole();
            SendMessage_RefershRoleCard();
        }
    }
}
