/*
 * Checks the task window: progress, claiming, row order and the reuse of rows. Tests change tasks
 * through ON_MOD_DAILYTASK notices or by setting their fields, open the window from the lobby, and
 * read the rows through Rows and Face. Claiming a task opens a box, so tests finish the claim with
 * OpenBox or quit while the box is shut.
 */
namespace Game.Tests;

public sealed class TaskWindowTests
{
    private static TaskProxy Tasks => TaskProxy.Instance;

    [Fact]
    public void A_reached_daily_task_pays_its_box_once_and_moves_to_the_end()
    {
        using var game = TestGame.InLobby();
        // The test keeps the model object itself, so rows can later be matched to it by reference.
        SaveTaskBaseData task = Tasks.dailyTask.Find(task => task.cType == (int)DailyTaskEnum.KillEnemy)!;
        game.Send(Notice.ON_MOD_DAILYTASK, (DailyTaskEnum.KillEnemy, 3f));
        game.Tap("Main", "Panel/Task");
        TaskItemComponent row = Rows(game).Single(row => row.taskData == task);
        Assert.Equal($"3/{task.maxValue}", row.Find<Text>("Context/Progress/Label").Value);
        // A tap on the face of an unfinished task must pay nothing and leave the row as it is.
        game.Tap(row.FindObject("UnderWay"));
        Assert.Equal(("UnderWay", 0), (Face(row), game.Gold));

        game.Send(Notice.ON_MOD_DAILYTASK, (DailyTaskEnum.KillEnemy, task.maxValue));
        // The same row object is tapped again, so it must have followed the progress while the
        // window stayed open.
        game.Tap(row.FindObject("Btn"));
        game.OpenBox();

        Assert.Equal(OpenBoxProxy.Instance.BoxRewardInfo[OpenBoxProxy.GOLD_KEY], game.Gold);
        // Rows are read afresh because claiming reorders them: the paid task must now be last and
        // show its completed face.
        Assert.Equal((task, "Complete"), (Rows(game)[^1].taskData, Face(Rows(game)[^1])));
    }

    [Fact]
    public void A_box_that_a_quit_left_shut_comes_back_in_the_lobby_once()
    {
        using var game = TestGame.InLobby();
        SaveTaskBaseData task = Tasks.dailyTask.Find(task => task.cType == (int)DailyTaskEnum.KillEnemy)!;
        game.Send(Notice.ON_MOD_DAILYTASK, (DailyTaskEnum.KillEnemy, task.maxValue));
        game.Tap("Main", "Panel/Task");
        game.Tap(Rows(game).Single(row => row.taskData == task).FindObject("Btn"));
        // The test goes no further than the box window, so the box is earned but still unopened
        // when the game quits.
        game.Window("OpenBoxUI");

        game.Relaunch();
        // Opening the returned box must pay its gold, and the next relaunch must find nothing left
        // to give back.
        Assert.Equal("box", game.TakeWhatIsGivenBack());
        Assert.Equal(OpenBoxProxy.Instance.BoxRewardInfo[OpenBoxProxy.GOLD_KEY], game.Gold);
        game.Relaunch();
        Assert.Equal("nothing", game.TakeWhatIsGivenBack());
    }

    [Fact]
    public void A_reused_row_shows_nothing_of_the_task_it_showed_before()
    {
        using var game = TestGame.InLobby();
        // Finishing all daily tasks first gives their rows the completed look, which the renewed
        // tasks must not inherit.
        Tasks.dailyTask.ForEach(task => task.taskState = TaskItemStateEnum.Finished);
        game.Tap("Main", "Panel/Task");
        game.Window("Task");

        // The day's tasks are renewed while the window is open.
        Tasks.mainTask.Clear();
        // A new day renews the daily tasks under the open window. With the main tasks cleared, the
        // same expected look fits all the rows.
        game.Clock.JumpCalendar(TimeSpan.FromDays(1));
        game.Step(3);

        // The tuple lists face, background, progress shown and "new" mark; a value left from the
        // finished task would break one of them.
        Assert.All(Rows(game), row => Assert.Equal(
            ("UnderWay", "item_bg1", true, false),
            (Face(row), row.Find<Image>("Bg").Sprite!.Name,
                row.FindObject("Context/Progress").ActiveSelf, row.FindObject("New").ActiveSelf)));
    }

    [Fact]
    public void Waiting_rewards_come_first_then_the_nearest_goals_then_the_claimed_tasks()
    {
        using var game = TestGame.InLobby();
        SaveTaskBaseData[] byId = [.. Tasks.dailyTask.OrderBy(task => task.id)];
        (byId[0].taskState, byId[2].value, byId[3].value) = (TaskItemStateEnum.Finished, byId[2].maxValue / 2, byId[3].maxValue);

        game.Tap("Main", "Panel/Task");

        // Task 3 is full but unclaimed, so it leads; task 2 is halfway, so it follows. The
        // untouched ones keep id order and the claimed task 0 ends the list. The main task rows
        // come before these and are skipped.
        Assert.Equal(
            [byId[3], byId[2], byId[1], .. byId[4..], byId[0]],
            Rows(game).Select(row => row.taskData).Skip(TaskProxy.mainTaskShowCount));
    }

    [Fact]
    public void Two_main_tasks_show_at_a_time_and_are_new_only_once()
    {
        using var game = TestGame.InLobby(TestSetup.At(chapter: 2));
        // Ids are copied before anything is claimed, so the expected order does not depend on
        // later changes to the list.
        int[] ids = [.. Tasks.mainTask.Select(task => task.id)];
        // A local function rather than a stored list, so that the second check reads the rows as
        // they are after the claim.
        IEnumerable<(int, bool)> MainRows() => Rows(game).Where(row => row.taskData.taskType == TaskStateEnum.MainTaskType)
            .Select(row => (row.taskData.id, row.FindObject("New").ActiveSelf));
        game.Tap("Main", "Panel/Task");
        Assert.Equal([(ids[0], true), (ids[1], true)], MainRows());

        game.Tap(Rows(game)[0].FindObject("Btn"));
        game.OpenBox();

        // Claiming the first task brings in the third as new, while the second has been seen
        // already and loses its mark.
        Assert.Equal([(ids[1], false), (ids[2], true)], MainRows());
    }

    /// <summary>
    /// Copies the list, so a result keeps its order even if the window sorts its rows later.
    /// </summary>
    private static List<TaskItemComponent> Rows(TestGame game) => [.. ((TaskPopWindow)game.Window("Task")).tasks];

    /// <summary>
    /// Single makes a row fail if none or more than one of the three faces is visible. The result
    /// is the object's own name, so "Btn/Recive" is searched as a path.
    /// </summary>
    private static string Face(TaskItemComponent row) =>
        new[] { "UnderWay", "Btn/Recive", "Complete" }.Select(row.FindObject).Single(face => face.ActiveInHierarchy).Name;
}
