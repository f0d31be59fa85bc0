/*
 * Answers the yes-or-no questions that the tree's condition nodes put to the manager. The answers
 * are worked out afresh from the proxies, the open windows and the battle map, and nothing here
 * moves the tutorial on; that is left to ActionGuide and CompleteGuide. Asking is not always free
 * of effects, though: the hero level condition can hand out goods, and a missing window is logged.
 */
using System.Globalization;

namespace Game;

// What the tree's condition nodes ask, frame after frame.
public sealed partial class GuidanceManager
{
    /// <summary>
    /// Passed to HeroProxy as the hero to ask about; BookHero goes to PictorialBookProxy with star
    /// 1 or 2.
    /// </summary>
    private const int LevelledHero = 4;
    private const int BookHero = 3;

    /// <summary>The control at a path in a window, switched on or not; null until that window is open.</summary>
    public static Transform? FindControl(string windowName, string? path) =>
        UIManager.Instance.GetWindow(windowName) is { IsOpen: true } owner ? owner.transform.Find(path) : null;

    /// <summary>
    /// A closed window or a path that finds nothing gives null, which fails the pattern, so the
    /// answer is false.
    /// </summary>
    public static bool IsOnScreen(string windowName, string? path) =>
        FindControl(windowName, path) is { GameObject.ActiveInHierarchy: true };

    public bool GuideTaskRunning(int guideId, int guideIdx) => Guide.IsAt(guideId, guideIdx);

    public bool IsCompleted(int guideId, int guideIdx) => Guide.IsCompleted(guideId, guideIdx);

    /// <summary>The step may be shown now.</summary>
    public bool CheckGuideCondition(int guideId, int guideIdx) =>
        Guide.SceTypeCondition(guideId, guideIdx) && Guide.GetGuideInfo(guideId, guideIdx) is { } step
        && (string.IsNullOrEmpty(step.strUIName) || IsOnScreen(step.strUIName, step.strBtnName1));

    /// <summary>A condition that lacks its parameters does not hold.</summary>
    public bool CheckCondition(int type, List<string>? param) => ((GuideConditionType)type, param) switch
    {
        (GuideConditionType.WindowIsClosed, [var name, ..]) => UIManager.Instance.GetWindow(name) is null,
        (GuideConditionType.WindowIsOpen, [var name, ..]) => UIManager.Instance.GetWindow(name) is not null,
        (GuideConditionType.HeroIsAtMaxLevel, _) => !HeroProxy.Instance.StrongGuideFun(LevelledHero),
        (GuideConditionType.NewPlayerGiftsAreOver, _) => !WelfareProxy.Instance.StrongGuideFun(),
        (GuideConditionType.FirstStarIsNotWaiting, _) => !PictorialBookProxy.Instance.StrongGuideFun(BookHero, 1),
        (GuideConditionType.SecondStarIsNotWaiting, _) => !PictorialBookProxy.Instance.StrongGuideFun(BookHero, 2),
        (GuideConditionType.LevelIsPassed, [var chapter, var level, ..]) =>
            !SkipLevel(int.Parse(chapter, CultureInfo.InvariantCulture), int.Parse(level, CultureInfo.InvariantCulture)),
        _ => false,
    };

    /// <summary>False once that level has been passed.</summary>
    public bool SkipLevel(int chapter, int lv)
    {
        // With chapter 3, level 5 saved, (3, 4) and (2, 9) give false, as passed, while (3, 5) and
        // (4, 1) give true. A chapter of 0 or less counts as not passed.
        ChapterProxy progress = ChapterProxy.Instance;
        return chapter == progress.CacheChapterId
            ? lv >= progress.CacheChapterIdx
            : chapter <= 0 || chapter > progress.CacheChapterId;
    }

    /// <summary>The current step's first, second or third control is on screen.</summary>
    public bool IsGuideTargetExist(int btnIndex)
    {
        if (Guide.GetGuideInfo(Guide.GuideId, Guide.GuideIdx) is not { } step)
        {
            return false;
        }

        // A window that exists but is not open yet ends here too.
        if (UIManager.Instance.GetWindow(step.strUIName) is not { IsOpen: true })
        {
            Log.Warning($"界面不存在 = {step.strUIName}");
            return false;
        }

        string? path = btnIndex switch
        {
            1 => step.strBtnName1,
            2 => step.strBtnName2,
            3 => step.strBtnName3,
            _ => null,
        };
        // An index outside 1 to 3, or a step without that control, gives false.
        return !string.IsNullOrEmpty(path) && IsOnScreen(step.strUIName, path);
    }

    public bool HeroLevelCondition(int heroId, int lv) => HeroProxy.Instance.GetRoleLv(heroId) == lv;

    public bool IsChapterEndLevel() =>
        BattleMapProxy.Instance.GetMapGameNodeIdx() == BattleMapProxy.Instance.GetMapGameNodeCount();

    public bool IsRecaeiveNewWelfare() => WelfareProxy.Instance.ListeningNewWelfareCount();

    public bool Step42IsComplete() => Guide.Step42Complete;

    /// <summary>
    /// Holds only while the battle is still at part 1 with the hero on the lesson cell, so it turns
    /// false again at the next part.
    /// </summary>
    public bool Step52Complete() => GuidedBattle.IsDragDone(part: 1);

    public bool Step54Complete() => GuidedBattle.IsDragDone(part: 2);

    /// <summary>
    /// ActionGuide sets this field and CloseGuideWindow clears it, also when CompleteGuide calls
    /// that.
    /// </summary>
    public bool WindowIsOpen() => window is not null;

    public bool CurMapIsBattleScene() => BattleMapProxy.Instance.battleMapRootEntity is not null;
}
