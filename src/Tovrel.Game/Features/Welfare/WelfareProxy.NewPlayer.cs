namespace Game;

public sealed partial class WelfareProxy
{
    private const int NewPlayerGifts = 2;

    /// <summary>The stage before the last claim of this run.</summary>
    private int newWelfareTemp;

    /// <summary>One of the new player's gifts is still to be claimed.</summary>
    public bool GetIsNewWelfare() => State._newWelfare < NewPlayerGifts;

    public bool StrongGuideFun() => GetIsNewWelfare();

    /// <summary>A new player's gift has been claimed, in this run or an earlier one.</summary>
    public bool ListeningNewWelfareCount() => State._newWelfare != newWelfareTemp;

    /// <summary>Sets up the new player's next gift and starts its wait.</summary>
    public void CreateNewWelfare()
    {
        // A claimed gift always makes way, even if the clock was set back since it became claimable.
        if (!GetIsNewWelfare() || !(TimeIsUp || State._isRecieve))
        {
            return;
        }

        State._isFirstShowWindow = false;
        if (Tables.GetWelfareFreshWelfare().GetValueOrDefault(State._newWelfare) is [var roleId, var wait, ..])
        {
            (State._roleId, State._isRecieve, State._createTime) = (roleId, false, Utility.GetNowUnixTime() + wait);
        }

        OnSaveData();
        SendMessage_RefershNewWelfare();
        SendNotification(Notice.ON_WELFARE_TIPSHOW);
    }

    /// <summary>Claims the new player's gift.</summary>
    public void GetNewWelfare()
    {
        if (State._roleId <= 0)
        {
            return;
        }

        HeroProxy.Instance.AddCard(State._roleId, 1);
        State._isRecieve = true;
        newWelfareTemp = State._newWelfare;
        State._newWelfare = Math.Min(State._newWelfare + 1, NewPlayerGifts);
        OnSaveData();
    }
}
