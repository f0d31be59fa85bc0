namespace Game;

/// <summary>A hero on the board was tapped: shows its popup, or closes it at a second tap. Body: its GUID.</summary>
public sealed class BattleHeroInfoCommand : SimpleCommand
{
    public const string NAME = nameof(BattleHeroInfoCommand);

    public override void Execute(Notification notification)
    {
        if (notification.Body is not ulong guid)
        {
            return;
        }

        UIManager windows = UIManager.Instance;
        if (windows.GetWindow(UIConfig.BattleHeroInfo.name) is not BattleHeroInfoWindow { IsOpen: true } popup)
        {
            windows.OpenWindow(UIConfig.BattleHeroInfo, guid);
        }
        else if (popup.TargetHeroGUID == guid)
        {
            popup.CloseSelf();
        }
        else
        {
            popup.SetHeroData(guid);
        }
    }
}
