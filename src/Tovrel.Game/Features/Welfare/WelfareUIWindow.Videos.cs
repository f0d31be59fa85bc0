/*
 * Counts the videos watched towards a daily gift. Each new gift sets circleCount and the lit
 * circles through InitCircle, then the button through InitFreeBtn; ShowAndAddTick relights the row
 * when a later count comes in. The circles are children of tickArea, and the first child of each
 * is its lit mark.
 */
using Tovrel.Engine.Animation;

namespace Game;

// A daily gift: one circle for each video that it takes.
public sealed partial class WelfareUIWindow
{
    private Button freeBtn = null!;
    private Transform tickArea = null!;
    private int circleCount;

    public void OnFreeBtnClick()
    {
        Tables.CommonBtnClickSoundSFX();
        if (!Welfare.State._isRecieve && Welfare.State._tickCount < Welfare.State._tickMaxCount)
        {
            RewardProxy.Instance.OnShowVideo(AdVideoType.MainWelfareReward);
            DataLogManager.Instance.OpenInterface_Log(InterfaceUse.WelfareVideo);
        }
    }

    /// <summary>Lights the circle of a video. After the last, the window closes as the reward popup opens.</summary>
    public void ShowAndAddTick(int tickCount)
    {
        LightCircles(tickCount);
        if (tickCount >= circleCount)
        {
            freeBtn.Interactable = false;
            // The button is off by now, so it cannot start another video while the window waits to
            // close.
            Delay(WelfareProxy.PopupDelay, CloseSelf);
        }
    }

    private void InitCircle(int quality, int tickCount)
    {
        // Circles left from a gift with more videos must be hidden first, since LightCircles does
        // not touch those from circleCount on.
        ClearCircleList();
        circleCount = Tables.GetWelfareTickCount(quality);
        LightCircles(tickCount);
    }

    private void InitFreeBtn(bool isReceiveMax)
    {
        freeBtn.Interactable = !isReceiveMax;
        freeBtn.Transform.Require("freeReceive").GameObject.SetActive(!isReceiveMax);
        freeBtn.Transform.Require("limitReceive").GameObject.SetActive(isReceiveMax);
        for (int i = 0; i < tickArea.ChildCount; i++)
        {
            LitMark(i).GetComponent<Animator>()!.Enabled = !isReceiveMax;
        }
    }

    private void ClearCircleList()
    {
        for (int i = 0; i < tickArea.ChildCount; i++)
        {
            tickArea.GetChild(i).GameObject.SetActive(false);
        }
    }

    private void LightCircles(int tickCount)
    {
        for (int i = 0; i < circleCount; i++)
        {
            tickArea.GetChild(i).GameObject.SetActive(true);
            // With circleCount 3 and tickCount 2, marks 0 and 1 are lit and mark 2 stays dark.
            LitMark(i).SetActive(i < tickCount);
        }
    }

    private GameObject LitMark(int circle) => tickArea.GetChild(circle).GetChild(0).GameObject;
}
