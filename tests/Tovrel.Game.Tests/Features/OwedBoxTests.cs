/*
 * Checks that a box owed to the player survives a quit and is handed back in the lobby. Tests
 * record the debt through Owed.OweBox or plant a saved record under ModelStorage.Box, and then
 * compare the summary text from TakeWhatIsGivenBack. Where a second relaunch follows, it must
 * yield "nothing", which shows that the debt was cleared once paid.
 */
namespace Game.Tests;

public sealed class OwedBoxTests
{
    private const int TaskBox = 31;
    private const int OtherTaskBox = 32;

    [Fact]
    public void Boxes_owed_together_all_come_back_after_a_quit_in_the_order_they_were_earned()
    {
        using var game = TestGame.InLobby();
        Owed.OweBox(TaskBox);

        // One box owed is written as the previous release wrote it, so that release still reads it.
        Assert.Equal($$"""{"gold":0,"boxId":{{TaskBox}},"isAgain":false}""", game.SaveOnDisk[nameof(ModelStorage.Box)]);
        // This second debt must be added to the first, not replace it, and it keeps its own
        // isAgain flag.
        Owed.OweBox(OtherTaskBox, isAgain: true);

        game.Relaunch();
        Assert.Equal("box and second opening", game.TakeWhatIsGivenBack());
        game.Relaunch();
        Assert.Equal("nothing", game.TakeWhatIsGivenBack());
    }

    [Fact]
    public void A_shut_box_outlasts_the_box_and_crystals_of_a_first_clear()
    {
        using var game = TestGame.InLobby();
        Owed.OweBox(TaskBox);

        // The win earns crystals and a box while the first box is still owed, so the expected text
        // names two boxes.
        game.EnterBattle(deployed: [(1, 3), (2, 3), (3, 3), (4, 3)]);
        game.WinLevel();
        game.Relaunch();

        Assert.Equal("crystals and box and box", game.TakeWhatIsGivenBack());
    }

    // A save of the previous release holds one box at most, with the result's crystals beside it.
    [Theory]
    [InlineData("""{"gold":7,"boxId":11,"isAgain":false}""", "crystals and box")]
    [InlineData("""{"gold":0,"boxId":11,"isAgain":true}""", "second opening")]
    [InlineData("""{"gold":7,"boxId":0,"isAgain":false}""", "crystals")]
    public void A_record_of_the_previous_release_gives_back_what_it_owed(string record, string givenBack)
    {
        using var game = TestGame.InLobby(new() { Save = { [ModelStorage.Box] = record } });

        Assert.Equal(givenBack, game.TakeWhatIsGivenBack());
        // An opened box can add gold of its own, so that is subtracted to leave just the 7 from
        // the record.
        int boxGold = OpenBoxProxy.Instance.BoxRewardInfo.GetValueOrDefault(OpenBoxProxy.GOLD_KEY);
        Assert.Equal(givenBack.Contains("crystals") ? 7 : 0, game.Gold - boxGold);
        game.Relaunch();
        Assert.Equal("nothing", game.TakeWhatIsGivenBack());
    }
}
