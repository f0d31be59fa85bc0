/*
 * Runs one of two mirrored sequences, chosen by the notification's type. Entering makes a root
 * entity from a scene object, lets the map proxy build, then registers two mediators and opens the
 * HUD. Leaving removes the same two mediators first, then destroys the root and clears the
 * proxies. The root is held in BattleMapProxy, which is how the exit finds what the entry made.
 */
namespace Game;

/// <summary>Builds the map in a battle scene that has loaded, and tears it down when the battle is left.</summary>
public sealed class BattleMapCommand : SimpleCommand
{
    public const string NAME = nameof(BattleMapCommand);
    public const string EnterBattleMap = nameof(EnterBattleMap);
    public const string ExitBattleMap = nameof(ExitBattleMap);

    private static BattleMapProxy Map => BattleMapProxy.Instance;

    public override void Execute(Notification notification)
    {
        switch (notification.Type)
        {
            case EnterBattleMap:
                OnBattleMapLoaded();
                break;
            case ExitBattleMap:
                OnBattleMapExited();
                break;
        }
    }

    private void OnBattleMapLoaded()
    {
        // A scene without this root object ends the entry here, so no root entity, mediator or HUD
        // window is made.
        if (SceneManager.ActiveScene.FindRoot("EmbattleCenter") is not { } center)
        {
            return;
        }

        Camera.Main?.Transform.Position = DataTableProxy.Instance.GetMapCameraPos(Map.GetMapCfgID());
        Map.battleMapRootEntity = Entity.Create(center);
        Map.battleMapRootEntity.AddComponent<BattleMapComponent>();
        Map.OnBattleMapLoaded();
        SendForMediators(RegistMediatorCommand.Name);
        UIManager.Instance.OpenWindow(UIConfig.HUDWindow);
        DataTableProxy.Instance.PlayAudio(SoundIds.BattleMusic, AudioChannels.Music);
    }

    private void OnBattleMapExited()
    {
        SendForMediators(RemoveMediatorCommand.Name);
        // The root is null if the entry stopped early; emptying the field afterwards keeps a
        // second exit from destroying it again.
        Map.battleMapRootEntity?.Destroy();
        Map.battleMapRootEntity = null;
        BattleProxy.Instance.ClearData();
        CellPathProxy.Instance.ClearData();
        Map.OnMapExit();
    }

    private void SendForMediators(string command)
    {
        SendNotification(command, null, SceneCellMediator.NAME);
        SendNotification(command, null, typeof(ReleaseSkillMediator).FullName);
    }
}
