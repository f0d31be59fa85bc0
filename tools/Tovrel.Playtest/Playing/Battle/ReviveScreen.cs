namespace Tovrel.Playtest.Playing.Battle;

/// <summary>Takes the second chance, for gold or else perhaps for a video.</summary>
internal sealed class ReviveScreen : IScreen
{
    private const string Buttons = "Panel/Middle/ReviveBg";

    public UIWindowParams Window => UIConfig.BattleReviveUI;

    public void Act(View view, Player player) => _ = player.Gold >= BattleReviveWindow.CostGoldNum
        ? view.Tap($"{Buttons}/GoldReviveBtn")
        : player.MayWatch(view, $"{Buttons}/VideoReviveBtn") || view.Tap($"{Buttons}/CloseBtn");
}
