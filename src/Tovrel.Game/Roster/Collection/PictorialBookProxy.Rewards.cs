namespace Game;

public sealed partial class PictorialBookProxy
{
    private const int TopStar = 3;

    private static readonly int[] ProgressRewards = [1, 2, 3];

    private int unLockGoldMonsterId;

    public bool IsCanGetUnLockRoleReward(int roleId, int nStar) => StateOf(roleId, nStar) is not (null or Claimed);

    public bool StrongGuideFun(int roleId, int star) => IsCanGetUnLockRoleReward(roleId, star);

    public bool IsReceive3StarReward(int roleId, int star) => StateOf(roleId, star) is Claimed;

    /// <summary>Claims a card's reward: gold for the first star, cards of the hero for the others.</summary>
    public void OnRecieveUnLockGift(int roleId, int nStar)
    {
        if (!IsCanGetUnLockRoleReward(roleId, nStar))
        {
            return;
        }

        if (nStar == 1)
        {
            Rewards.GrantGold(Tables.GetRewardGoldBook());
        }
        else
        {
            Rewards.GrantCards(roleId, Tables.GetLockReward(Tables.GetRoleQuality(roleId), nStar), nStar);
            DataLogManager.Instance.OpenInterface_Log(InterfaceUse.BookGiftReceived);
        }

        SaveUnlockStarMap(roleId, nStar, Claimed);
    }

    /// <summary>Pays a progress reward. The caller marks it claimed first, with <see cref="ChangeCollectProgress"/>.</summary>
    public void OnReceiveProGift(int index) => Rewards.GrantGold(Tables.GetRewardGB(index));

    public bool GetCollectProgress(int index) => book._progRewMap.GetValueOrDefault(index);

    public void ChangeCollectProgress(int index, bool hasGotRew)
    {
        if (ProgressRewards.Contains(index))
        {
            book._progRewMap[index] = hasGotRew;
            OnSaveData();
        }
    }

    /// <summary>The book's red dot: a card of an owned hero, or a progress reward, is waiting.</summary>
    public bool HaveImportantNews() =>
        book._unlockStarMap.Any(role => HeroProxy.Instance.IsOwned(role.Key) && role.Value.Values.Any(state => state != Claimed))
        || ProgressRewards.Any(index => GetUnLockRoleCount() >= Tables.GetParamBookProgress(index) && !GetCollectProgress(index));

    /// <summary>Whether the reward just claimed brings a golden hero that the book does not have yet.</summary>
    public bool IsUnlockGoldMonster(int nRoleId, int nStar)
    {
        if (nStar != TopStar || !IsReceive3StarReward(nRoleId, TopStar)
            || Tables.GetPlayerRoleCfg().Values.FirstOrDefault(role => role.relevanceId == nRoleId) is not { } golden)
        {
            return false;
        }

        unLockGoldMonsterId = golden.id;
        return !IsUnLockRole(golden.id, 1);
    }

    /// <summary>The hero that <see cref="IsUnlockGoldMonster"/> last found.</summary>
    public int GetUnlockGoldMonsterId() => unLockGoldMonsterId;

    /// <summary>Whether rewards may bring this hero: the campaign has unlocked it or, for a golden one, the book has.</summary>
    public bool IsAvailable(int roleId) =>
        Tables.GetRoleDataCfg(roleId) is { } role && (ChapterProxy.Instance.HasUnlocked(role) || IsGildingEarned(role));

    /// <summary>A fresh pool of every hero that rewards may bring.</summary>
    public Dictionary<int, List<int>> GetAvailableByQuality() =>
        HeroPool.ByQuality(Tables.GetPlayerRoleCfg().Keys.Where(IsAvailable));

    /// <summary>The golden heroes that a box may hold.</summary>
    public List<int> GetUnlockGoldMonsterList() =>
        [.. Tables.GetPlayerRoleCfg().Values.Where(IsGoldenOnOffer).Select(role => role.id)];

    private static bool IsOwnedEarly(RoleConfigData role) =>
        HeroProxy.Instance.IsOwned(role.id) && !ChapterProxy.Instance.HasCleared(role.unLockLevel);

    private bool IsGoldenOnOffer(RoleConfigData role) =>
        IsGildingEarned(role) || (role.quality == (int)RoleQualityType.Gold && (IsAvailable(role.id) || IsOwnedEarly(role)));

    private bool IsGildingEarned(RoleConfigData role) =>
        role.unLockType == RoleUnlock.ByBook && IsReceive3StarReward(role.relevanceId, TopStar);
}
