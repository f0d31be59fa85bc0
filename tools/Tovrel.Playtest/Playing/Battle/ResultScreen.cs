namespace Tovrel.Playtest.Playing.Battle;

/// <summary>Takes a battle's gold: multiplied when that is free, and sometimes for a video.</summary>
internal sealed class ResultScreen : IScreen
{
    private const string Multiplied = "Panel/ResultBg/VideoBtn";
    private const string Plain = "Panel/ResultBg/CancleBtn";

    public UIWindowParams Window => UIConfig.BattleResultUI;

    public void Act(View view, Player player)
    {
        player.IsStuck = view.Shows("Panel/Lost");
        _ = view.Tap("Panel/ResultBg/SureBtn")
            || (!view.Shows($"{Multiplied}/VideoBg") && view.Tap(Multiplied))
            || (view.CanPress(Plain) && (player.MayWatch(view, Multiplied) || view.Tap(Plain)));
    }
}
