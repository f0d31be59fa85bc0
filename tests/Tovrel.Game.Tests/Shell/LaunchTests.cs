namespace Game.Tests;

public sealed class LaunchTests
{
    [Fact]
    public void Starts()
    {
        using var game = TestGame.InLobby(new() { Save = { [ModelStorage.Currency] = new CurrencyData { gold = 77 } } });
        Assert.Equal(77, game.Gold);
        PlatformManager.Instance.ShowRewardVideoAD();
        game.WatchVideo();
        Assert.Equal(["奖励领取成功"], game.Toasts);
        game.Relaunch();
    }
}
