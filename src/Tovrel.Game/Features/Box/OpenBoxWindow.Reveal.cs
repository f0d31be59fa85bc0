/*
 * Plays the reveal of a rolled box through one shared card view. StartReveals copies the roll into
 * a list, and each card appears after a short pause. ON_TWEEN_FINISH, passed on by
 * OpenBoxMediator, then calls CanShowNextTween until the list is used up.
 */
using Tovrel.Engine.Animation;

namespace Game;

public sealed partial class OpenBoxWindow
{
    private const float PauseSeconds = 0.2f;
    private const float HurriedPauseSeconds = 0.1f;
    private const int tweenAddSpeed = 4;

    private BoxRoleComponent roleTweenCom = null!;
    private Animator roleTween = null!;
    private List<KeyValuePair<int, int>> showTweenList = [];
    private int showTweenIndex;
    private float delayTime;
    private TimerTask? OpenBoxTweenTask;

    /// <summary>Reveals the next card, or after the last one shows them all.</summary>
    public void CanShowNextTween()
    {
        // With three heroes and gold, the fifth call finds the index at 4 of 4 and shows the
        // result; an empty roll goes there at once.
        if (showTweenIndex < showTweenList.Count)
        {
            OnShowRoleTween();
        }
        else
        {
            Show(Stage.Result);
        }
    }

    public void OnBoxTweenBtnClick()
    {
        if (isOpenBox)
        {
            SetPace(hurried: true);
        }
    }

    private void SetPace(bool hurried) =>
        (delayTime, roleTween.Speed) = hurried ? (HurriedPauseSeconds, tweenAddSpeed) : (PauseSeconds, 1);

    private void StartReveals()
    {
        (showTweenList, showTweenIndex) = ([.. Box.BoxRewardInfo], 0);
        CanShowNextTween();
    }

    private void OnShowRoleTween()
    {
        // At most one reveal may be pending, because its callback moves showTweenIndex on.
        OpenBoxTweenTask?.Stop();
        OpenBoxTweenTask = Delay(delayTime, () =>
        {
            (int key, int count) = showTweenList[showTweenIndex++];
            Tables.PlayAudio(SoundIds.BoxReveal);
            roleTweenCom.gameObject.SetActive(true);
            roleTweenCom.InitUI(key, count);
            roleTween.SetTrigger("ShowRole");
            Find<Animator>("Panel/BoxOpen").SetTrigger("Toss");
        });
    }
}
