using Tovrel.Engine.Animation;

namespace Game;

/// <summary>Shows one step of the tutorial over the screen in use. Its userdata is a <see cref="GuideDataVO"/>.</summary>
public sealed partial class GuideMainWindow : UIWindow
{
    /// <summary>Until the step shows, nothing can be touched, and a popup that holds the target comes to rest.</summary>
    private const float StartDelay = 0.5f;

    private RectTransform finger = null!;
    private Animator hand = null!;
    private ContextTextComponent textComponent = null!;
    private RectMaskController rectTarget = null!;
    private Dimmer bg = null!;
    private GameObject maskBg = null!;
    private bool isDrag;

    private static GuideProxy Guide => GuideProxy.Instance;

    public void GuideEvent()
    {
        if (GuidanceManager.IsBookStep(Guide.GuideId, Guide.GuideIdx))
        {
            SendNotification(PictorialBookWindowMediator.SET_CONTENT_PROGRESS);
        }

        isDrag = GuidedBattle.IsAtDrag;
    }

    /// <summary>Opens the hole, and places the hand once the target's layout has settled.</summary>
    public void ShowFinger(GuideDataVO vo)
    {
        if (UIManager.Instance.GetWindow(vo.TargetWindow) is not { IsOpen: true, Canvas: { } targetCanvas })
        {
            return;
        }

        if (TargetOf(vo) is not { } target)
        {
            Log.Error($"{vo.TargetComponent} in {vo.TargetWindow} is not exist");
            return;
        }

        if (vo.isStrongGuide)
        {
            Layout.Force();
            rectTarget.SetTarget(targetCanvas, target);
        }

        bg.Enabled = vo.isStrongGuide;
        Own(TimerManager.Instance.AddRealtimeOneShotTask(0, ShrinkCallback));
    }

    public void SetTextLabelText(bool active, string? context)
    {
        if (userdata is GuideDataVO vo)
        {
            textComponent.SetLabelComponentActive(active, vo.FingerDir, context);
        }
    }

    protected override void OnCreate(GameObject go, object? userdata)
    {
        base.OnCreate(go, userdata);
        (finger, hand) = (Find<RectTransform>("Panel/Hand"), Find<Animator>("Panel/Hand/HandImg"));
        (rectTarget, bg, maskBg) = (Find<RectMaskController>("Panel"), Find<Dimmer>("Panel"), FindObject("Panel/Mask"));
        textComponent = AddComponent<ContextTextComponent>("Panel/Des");
        textComponent.gameObject.SetActive(false);
        rectTarget.rim?.GameObject.SetActive(false);
        SetWaiting(true);
        if (userdata is GuideDataVO { isStrongGuide: true } vo)
        {
            HoldStill(TargetOf(vo));
        }

        Delay(StartDelay, Begin);
    }

    private static RectTransform? TargetOf(GuideDataVO vo) =>
        GuidanceManager.FindControl(vo.TargetWindow, vo.TargetComponent) as RectTransform;

    /// <summary>Nothing may carry the target away: neither a press from before, nor a drag through the hole.</summary>
    private void HoldStill(RectTransform? target)
    {
        EventSystem.Current?.CancelPress();
        if (target?.GameObject.GetComponentInParent<ScrollView>() is { Enabled: true } list)
        {
            list.Enabled = false;
            WhenDeleted(() => list.Enabled = true);
        }
    }

    private void SetWaiting(bool waiting)
    {
        maskBg.SetActive(waiting);
        finger.GameObject.SetActive(!waiting);
        bg.Enabled = !waiting;
    }

    private void Begin()
    {
        SetWaiting(false);
        if (userdata is GuideDataVO vo)
        {
            GuideEvent();
            ShowFinger(vo);
            hand.SetBool("isDrag", isDrag);
            SetTextLabelText(!string.IsNullOrEmpty(vo.GuideDialog), vo.GuideDialog);

            // Or the first frame would show the hand and the bubble where the last step left them.
            ShrinkCallback();
        }
    }
}
