/*
 * Checks which touches the tutorial's window GuideMain lets through to the windows below it. Some
 * tests follow the hand to a step of the running guide. Others take StartWithoutTree, which halts
 * the guide and hands out the first row, edit that row, and show the step themselves with
 * ActionGuide.
 */
namespace Game.Tests;

public sealed class OverlayTests : TutorialTest
{
    private const string StartButton = "Panel/StartBtn";
    private const string ShopButton = "Panel/RightBox/Shop";

    [Fact]
    public void A_strong_step_blocks_everything_for_a_moment_and_then_all_but_its_target()
    {
        Start();
        // At this moment even the target is closed and no hand is shown; both change by the time
        // FollowTo returns.
        Game.Window("GuideMain");
        Assert.False(Game.CanTouch("Main", StartButton));
        Assert.Null(Player.Fingertip);

        FollowTo(1, 1);

        Assert.True(Game.CanTouch("Main", StartButton));
        Assert.False(Game.CanTouch("Main", ShopButton));
    }

    [Fact]
    public void A_weak_step_blocks_nothing_and_its_text_may_break_lines()
    {
        // The verbatim string holds a backslash and an n as two characters, and the label must
        // show them as one line break.
        GuideConfigData step = StartWithoutTree();
        (step.type, step.strDescribe) = (0, @"一\n二");

        GuidanceManager.Instance.ActionGuide(1, 1);
        FollowTo(1, 1);

        Assert.True(Game.CanTouch("Main", ShopButton));
        Assert.Equal("一\n二", Game.TextOf("GuideMain", "Panel/Des/Image/Label"));
    }

    [Fact]
    public void A_missing_target_is_reported_and_inherits_no_hole_from_the_step_before()
    {
        // The start button was the target of the step shown before. If that step's hole were kept,
        // the button would still take touches here.
        StartWithoutTree().strBtnName1 = "Panel/Nowhere";

        GuidanceManager.Instance.ActionGuide(1, 1);
        Game.Run(1);

        Game.ExpectError("Panel/Nowhere in Main is not exist");
        Assert.False(Game.CanTouch("Main", StartButton));
    }

    [Fact]
    public void The_drag_steps_cover_every_button_and_accept_only_the_move_that_is_shown()
    {
        Start();
        foreach (int step in (int[])[3, 5])
        {
            FollowTo(5, step);
            Assert.All(
                Game.Window("BattleStart").transform.SelfAndDescendants()
                    .Where(node => node.GameObject.GetComponent<Button>() is not null),
                button => Assert.False(Game.CanTouch(button.GameObject)));
            Assert.False(Game.IsOpen("Setting"));

            // A drag to a cell other than the one shown must change nothing: the cell stays empty
            // and the guide stays at its step.
            Game.Drag(Game.Map.HeroPlaces.Last(place => place.roleId == 3), Game.Cell(1, 0));
            Assert.False(Game.Cell(1, 0).IsOccupied);
            Assert.Equal((5, step), Position);
        }

        FollowTo(5, 6);
        Assert.Equal((3, 2), (Game.Cell(1, 3).roleId, Game.Cell(1, 3).star));
        Assert.Equal((3, 1), (Game.Seat(0).roleId, Game.Seat(0).star));
    }

    /// <summary>Has the first step shown and taken away again, and returns its row.</summary>
    private GuideConfigData StartWithoutTree()
    {
        // The first step has to appear before the guide is paused, and its window is closed after
        // that. Callers change the returned row before ActionGuide reads it.
        Start();
        FollowTo(1, 1);
        GuidanceManager.Instance.PauseGuide();
        GuidanceManager.Instance.CloseGuideWindow();
        return Guide.GetGuideInfo(1, 1)!;
    }
}
