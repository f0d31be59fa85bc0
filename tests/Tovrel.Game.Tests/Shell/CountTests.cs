/*
 * Pays out crystals, diamonds and cards close to the largest integer and checks that the count
 * stops there, in the running game and again after a relaunch has read the save.
 */
namespace Game.Tests;

public sealed class CountTests
{
    private const int Hero = 1;
    private const int PlainBox = 11;

    // Doubled, or paid five times over by the result's video, this passes the largest integer.
    private const int Plenty = (int.MaxValue / 2) + 1;

    [Theory]
    [InlineData("a box's crystals")]
    [InlineData("the result's crystals, by video")]
    [InlineData("doubled sign-in crystals")]
    [InlineData("diamonds")]
    [InlineData("cards")]
    [InlineData("doubled sign-in cards")]
    public void A_count_near_the_top_stops_there_rather_than_turn_negative(string payout)
    {
        using var game = TestGame.InLobby(TestSetup.At(chapter: 1, gold: int.MaxValue - 1));
        // A function rather than a value, so that the count is read afresh after the relaunch. The
        // diamond case swaps in one that reads the save.
        Func<int> count = payout.Contains("cards") ? () => HeroProxy.Instance.GetHeroInfo(Hero)!.nm : () => game.Gold;
        switch (payout)
        {
            case "a box's crystals":
                OpenBoxProxy.Instance.GetBox(PlainBox);
                OpenBoxProxy.Instance.GetBoxReward();
                break;
            case "the result's crystals, by video":
                CurrencyProxy.Instance.AddGold(-game.Gold);
                // The balance was emptied first, so the multiplication alone overflows. Five times
                // 1073741824 would wrap round to 1073741824, which is positive, so only comparing
                // with the maximum reveals it.
                Owed.OweResult(Plenty, boxId: 0);
                RewardProxy.Instance.OnShowVideo(AdVideoType.LevelResult);
                game.WatchVideo();
                break;
            case "doubled sign-in crystals":
                CurrencyProxy.Instance.AddGold(-game.Gold);
                // Twice 1073741824 is 2147483648, one more than an int can hold.
                Rewards.GrantGold(Plenty, multiple: 2);
                break;
            case "diamonds":
                CurrencyProxy.Instance.AddDiamond(int.MaxValue);
                CurrencyProxy.Instance.AddDiamond(1);
                count = () => game.Saved<CurrencyData>(ModelStorage.Currency).diamond;
                break;
            case "cards":
                HeroProxy.Instance.AddCard(Hero, int.MaxValue - 1);
                HeroProxy.Instance.AddCard(Hero, 5);
                break;
            case "doubled sign-in cards":
                Rewards.GrantCards(Hero, Plenty, multiple: 2);
                break;
        }

        Assert.Equal(int.MaxValue, count());
        game.Relaunch();
        Assert.Equal(int.MaxValue, count());
    }

    [Fact]
    public void A_balance_at_the_top_can_still_be_spent()
    {
        using var game = TestGame.InLobby(TestSetup.At(chapter: 1, gold: int.MaxValue));
        // This crystal is dropped, not owed: spending 10 then leaves the maximum less 10, where a
        // remembered surplus would leave one more.
        CurrencyProxy.Instance.AddGold(1);
        CurrencyProxy.Instance.AddGold(-10);

        Assert.Equal(int.MaxValue - 10, game.Gold);
    }
}
