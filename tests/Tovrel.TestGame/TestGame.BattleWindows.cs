namespace Game.Tests;

// The buttons of a battle's windows, by pointer.
public sealed partial class TestGame
{
    /// <summary>Taps "StartBattleBtn", "UpStarBtn" or "UpStarTopBtn".</summary>
    public void TapDeployButton(string button = "StartBattleBtn") => Tap("BattleStart", $"Panel/BottomBtn/{button}");

    /// <summary>Taps "GoldReviveBtn", "VideoReviveBtn" or "CloseBtn".</summary>
    public void TapReviveButton(string button) => Tap("BattleReviveUI", $"Panel/Middle/ReviveBg/{button}");

    /// <summary>Taps "VideoBtn", "SureBtn", or "CancleBtn" once that has appeared.</summary>
    public void TapResultButton(string button)
    {
        string path = $"Panel/ResultBg/{button}";
        RunUntil(() => IsShown("BattleResultUI", path), seconds: 4, $"the result's {button}");
        Tap("BattleResultUI", path);
    }

    /// <summary>Slides the settings panel in or out, and waits for it to come to rest.</summary>
    public void TapGear()
    {
        Button gear = Find<Button>("Setting", "Panel/Bg/SwitchBtn");
        Tap(gear);
        RunUntil(() => gear.Interactable, seconds: 1);
    }

    /// <summary>Goes from deployment to the question whether to quit.</summary>
    public void AskToQuit()
    {
        TapGear();
        Tap("Setting", "Panel/Bg/QuitBattleBtn");
    }

    /// <summary>Replaces the star-up offer that the dice gave this deployment.</summary>
    public void OfferStarUp(int offer)
    {
        Map.RandomUpStar = offer;
        Send(Notice.ONMAP_EMBATTLEPLAYERROLECHANGE);
        Send(Notice.EmbattleStart);
    }

    /// <summary>Wins part after part, declining the hidden offers, up to the draw of that one.</summary>
    public void WinUpTo(int part)
    {
        RepeatWhile(() => Map.GetMapGameNodeIdx() < part, () =>
        {
            DecideFight(won: true);
            RunUntil(() => IsOpen("HideWelfareUI") || Map.IsMapStageType(MapStageType.MapReady));
            if (IsOpen("HideWelfareUI"))
            {
                RunUntil(() => IsShown("HideWelfareUI", "Panel/ThanksBtn"));
                Tap("HideWelfareUI", "Panel/ThanksBtn");
            }

            RunUntil(MapStageType.MapReady);
        }, most: part);
    }

    /// <summary>Wins the rest of the level and passes the heroes that it unlocks, up to the result window.</summary>
    public void WinLevel()
    {
        WinUpTo(Map.GetMapGameNodeCount());
        DecideFight(won: true);
        PassUnlocks();
    }

    /// <summary>After the last fight, closes the window of newly unlocked heroes until the result opens.</summary>
    public void PassUnlocks() => RunUntil(
        () =>
        {
            if (IsOpen("UnLockRoleWindow") && CanTouch("UnLockRoleWindow", "CloseBtn"))
            {
                Tap("UnLockRoleWindow", "CloseBtn");
            }

            return IsOpen("BattleResultUI");
        },
        what: "the result window");
}
