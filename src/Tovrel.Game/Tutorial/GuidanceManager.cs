using Tovrel.Engine.BehaviourTrees;

namespace Game;

/// <summary>Runs the tutorial: hosts the tree that decides on the steps, and shows and completes them for it.</summary>
public sealed partial class GuidanceManager : SingletonBehaviour<GuidanceManager>
{
    private const string TreeKey = "GuideTree";
    private const string RunningGuideId = "RunningGuideId";
    private const int StrongStep = 1;

    // The two steps in the collection book, whose list holds still for them.
    private const int BookGuide = 4;
    private const int FirstStarStep = 2;
    private const int SecondStarStep = 3;

    private BehaviourTree? bTree;
    private UIWindow? window;

    /// <summary>A step has been shown and none has been completed since. The board takes no touches meanwhile.</summary>
    public bool IsGuiding { get; set; }

    public bool HasGuidanceRunning => bTree?.GetInteger(RunningGuideId) > 0;

    private static GuideProxy Guide => GuideProxy.Instance;

    public static bool IsBookStep(int guideId, int guideIdx) =>
        guideId == BookGuide && guideIdx is FirstStarStep or SecondStarStep;

    public void Initialize()
    {
        BehaviourTree tree = bTree = GameObject.GetComponent<BehaviourTree>() ?? GameObject.AddComponent<BehaviourTree>();
        tree.RestartWhenComplete = true;
        ResourceManager.Instance.LoadAssetAsync<BehaviourTreeAsset>(TreeKey, (content, _) =>
        {
            if (content is not null)
            {
                AutoReleaseManager.Instance.RegistAutoRelease(tree, content);
                (tree.Content, tree.Enabled) = (content, true);
            }
        });
    }

    /// <summary>Shows a step and makes it the current one, unsaved. An overlay that is still up keeps showing its own.</summary>
    public void ActionGuide(int guideId, int guideIdx)
    {
        if (Guide.GetGuideInfo(guideId, guideIdx) is not { } step)
        {
            return;
        }

        IsGuiding = true;
        bool isStrong = step.type == StrongStep;
        if (isStrong && IsBookStep(guideId, guideIdx))
        {
            Facade.Instance.SendNotification(PictorialBookWindowMediator.PICTORIALBOOKGUIDESKIPEVENT, true);
        }

        window = UIManager.Instance.OpenWindow(
            UIConfig.GuideMain, new GuideDataVO(step.strDescribe, step.fingerDir, step.strUIName, step.strBtnName1, isStrong));
        Guide.SetRunningGuide(guideId, guideIdx, save: false);
    }

    /// <summary>Moves on to the next step, or from a guide's last step to the next guide.</summary>
    public void CompleteGuide(bool save)
    {
        IsGuiding = false;
        (int id, int index) = (Guide.GuideId, Guide.GuideIdx);
        if (Guide.GetGuideInfo(id, index) is null)
        {
            return;
        }

        if (Guide.IsAt(BookGuide, SecondStarStep))
        {
            Facade.Instance.SendNotification(PictorialBookWindowMediator.PICTORIALBOOKGUIDESKIPEVENT, false);
        }

        (id, index) = Guide.GetGuideInfo(id, index + 1) is null ? (id + 1, 1) : (id, index + 1);
        Guide.SetRunningGuide(id, index, save);
        CloseGuideWindow();
    }

    public void CloseGuideWindow()
    {
        UIManager.Instance.CloseWindow(window);
        window = null;
    }

    public void PauseGuide()
    {
        StopGuide();
        bTree?.Enabled = false;
    }

    /// <summary>Does nothing; it is here for scripts to replace.</summary>
    public void StopGuide() { }

    public void ResumeGuide() => bTree?.Enabled = true;

    protected override void OnDelete()
    {
        bTree?.Enabled = false;
        bTree = null;
        base.OnDelete();
    }
}
