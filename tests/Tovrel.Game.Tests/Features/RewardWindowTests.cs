/*
 * Checks which face the reward popup shows for a reward given as a list of numbers, and that an
 * unreadable list cannot trap the player. Rewards.Show is called with the list, and the popup's
 * child objects are then inspected by path.
 */
namespace Game.Tests;

public sealed class RewardWindowTests
{
    private const string Popup = "RewardWindow";

    private static readonly string[] Faces = ["goldReward", "cardReward", "signInReward"];

    [Theory]
    [InlineData(new[] { 1, 100, 0 }, "goldReward", "rewardNum", "x 100", false)]
    [InlineData(new[] { 1, 100, 1, 1 }, "signInReward", "rewardShadow/rewardNum", "x 100", false)]
    [InlineData(new[] { 1, 100, 1, 2 }, "signInReward", "rewardShadow/rewardNum", "x 100", true)]
    [InlineData(new[] { 2, 3, 1, 1, 2 }, "signInReward", "rewardShadow/rewardNum", "x 1", true)]
    [InlineData(new[] { 2, 3, 2, 0 }, "cardReward", "bottom01/Lv", "Lv 1", false)]
    public void A_reward_takes_the_place_of_the_one_shown_and_wears_its_own_face(
        int[] reward, string face, string label, string text, bool doubled)
    {
        using var game = TestGame.InLobby();
        // A doubled gold reward is already on screen, so a leftover face or double mark would be
        // caught after the next Show.
        game.Open(UIConfig.RewardWindow, RewardPopupArgs.Gold(7, multiple: 2));

        Rewards.Show([.. reward]);

        // Comparing the whole filtered list proves that the expected face is visible and the other
        // two are hidden.
        Assert.Equal([face], Faces.Where(name => game.IsShown(Popup, $"Panel/{name}")));
        Assert.Equal(text, game.TextOf(Popup, $"Panel/{face}/{label}"));
        Assert.Equal(doubled, game.IsShown(Popup, "Panel/signInReward/doubleImg"));
    }

    [Theory]
    [InlineData(new[] { 3, 1, 0 })]
    [InlineData(new[] { 1 })]
    public void A_list_that_it_cannot_read_still_lets_the_player_out(int[] reward)
    {
        using var game = TestGame.InLobby();
        Rewards.Show([.. reward]);
        Assert.DoesNotContain(Faces, name => game.IsShown(Popup, $"Panel/{name}"));

        game.CloseReward();

        Assert.False(game.IsOpen(Popup));
    }
}
