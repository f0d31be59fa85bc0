namespace Game;

/// <summary>Where the tutorial steers the board, so that its first two battles go as its steps describe.</summary>
public static class GuidedBattle
{
    /// <summary>The part of the first battle that shows the star-up.</summary>
    public const int StarUpPart = 2;

    private const int FirstGuide = 1;
    private const int StarUpStep = 5;
    private const int DragGuide = 5;
    private const int MoveStep = 3;
    private const int SwapStep = 5;

    // The hero that the lessons are about, with one star and with two.
    private const int PupilNpc = 103;
    private const int GrownPupilNpc = 203;

    /// <summary>Where both drags of the lesson end.</summary>
    public static CellPlace LessonCell => new(1, 3);

    /// <summary>The star-up that the tutorial shows takes no video.</summary>
    public static bool IsStarUpFree => Guide.IsAt(FirstGuide, StarUpStep);

    /// <summary>The settings panel could quit the battle, so it stays away while a lesson is given there.</summary>
    public static bool AllowsSettings =>
        Guide.GuideId != FirstGuide && Guide is not { GuideId: DragGuide, GuideIdx: >= 1 and <= SwapStep };

    private static GuideProxy Guide => GuideProxy.Instance;

    /// <summary>The npc that the roulette is to stop on, or 0.</summary>
    public static int AppointedForStarUp() => IsStarUpFree ? PupilNpc : 0;

    /// <summary>The cell for a drawn hero, where the tutorial has one. In the first battle it has, once in a run.</summary>
    public static CellPlace? TakeDropCell(int mapId, int part)
    {
        if (Guide.IsGuideEnd())
        {
            return null;
        }

        ParamConfigData tuning = DataTableProxy.Instance.GetParamDataCfg(0)!;
        List<int>? cell = (mapId, part) switch
        {
            (MapIds.FirstBattle, 1) when Guide.IsFirstActionGuide => tuning.level1Player,
            (MapIds.FirstBattle, 2) when Guide.IsFirstActionGuide => tuning.level2Player,
            (MapIds.DragLesson, 1) => tuning.level4Player,
            _ => null,
        };
        Guide.IsFirstActionGuide &= mapId != MapIds.FirstBattle;
        return cell is [int x, int y, ..] ? new CellPlace(x, y) : null;
    }

    /// <summary>The current step is one of the two that show a drag.</summary>
    public static bool IsAtDrag => Guide is { GuideId: DragGuide, GuideIdx: MoveStep or SwapStep };

    public static bool AllowsDragging() => Guide.GuideId == DragGuide ? IsAtDrag : !GuidanceManager.Instance.IsGuiding;

    /// <summary>During the drag lesson, only the move that is being taught counts.</summary>
    public static bool AllowsDrop(int mapId, int part, BattlePropertyVO? hero, BoardPlace target)
    {
        if (mapId != MapIds.DragLesson || Guide.IsGuideEnd())
        {
            return true;
        }

        bool isLessonCell = target is EmbattleCell cell && cell.Place == LessonCell;
        return part switch
        {
            1 => isLessonCell && hero is { npcCfgId: PupilNpc },
            2 => isLessonCell && hero is { npcCfgId: GrownPupilNpc, myStar: 2 },
            _ => true,
        };
    }

    /// <summary>The drag lesson is at that part, and the hero that the part is about stands where it should.</summary>
    public static bool IsDragDone(int part)
    {
        BattleMapProxy map = BattleMapProxy.Instance;
        return map.battleMapRootEntity is not null && map.GetMapCfgID() == MapIds.DragLesson && map.GetMapGameNodeIdx() == part
            && map.GetEmbattleCellContainer.Length > 0 && map.GetCellFromPosition(LessonCell).roleNpc is { } unit
            && BattleProxy.Instance.GetPropertyToDic(unit.GUID)?.npcCfgId == (part == 1 ? PupilNpc : GrownPupilNpc);
    }
}
