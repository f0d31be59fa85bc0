using System.Globalization;

namespace Game;

public sealed partial class TaskProxy
{
    /// <summary>How many main tasks are offered at a time.</summary>
    public const int mainTaskShowCount = 2;

    public void InitMainTask() => record.mainTasks = FreshTasks(TaskStateEnum.MainTaskType);

    public SaveTaskBaseData GetMainTask(int index) => mainTask[index];

    public bool CheckMainRedPoint() => ReachedMainTasks().Count > 0;

    public void UpdateMainTaskData()
    {
        ReachedMainTasks().ForEach(Complete);
        OnSaveData();
    }

    public void MainTaskIsNew(SaveTaskBaseData taskSave, bool isNew)
    {
        taskSave.isNew = isNew;
        OnSaveData();
    }

    public bool MainTaskCheck(int type, float param) => (DailyTaskEnum)type switch
    {
        DailyTaskEnum.MaxTeamMemberCount => TeamMemberCountCheck((int)param),
        DailyTaskEnum.PassLevel => LevelUnlockCheck(param.ToString("G7", CultureInfo.InvariantCulture)),
        _ => false,
    };

    /// <summary>Whether a level, written as chapter.level, has been passed.</summary>
    public bool LevelUnlockCheck(string param) =>
        param.Split('.') is [var before, var after]
        && int.TryParse(before, CultureInfo.InvariantCulture, out int chapter)
        && int.TryParse(after, CultureInfo.InvariantCulture, out int level)
        && (chapter, level).CompareTo((ChapterProxy.Instance.CacheChapterId, ChapterProxy.Instance.CacheChapterIdx)) < 0;

    /// <summary>Whether the furthest level's grid takes that many heroes.</summary>
    public bool TeamMemberCountCheck(int count) =>
        Tables.GetMapEmbattleRoleNum(ChapterProxy.Instance.GetCurLevelMapId()) >= count;

    /// <summary>The goal is not tested again: the window offers the claim only once it is reached.</summary>
    public int GetMainTaskGift(int index, bool isDouble)
    {
        if (mainTask.RemoveAll(task => task.id == index) == 0)
        {
            return 0;
        }

        UpdateMainTaskData();
        return Claimed(index, Notice.ON_MAINTASK_FINISH);
    }

    private List<SaveTaskBaseData> ReachedMainTasks() =>
        [.. mainTask.Take(mainTaskShowCount).Where(task => MainTaskCheck(task.cType, task.maxValue))];
}
