namespace Game;

/// <summary>Loads the scene of the map whose id is the body, and hands over to that scene's set-up.</summary>
public sealed class LoadSceneCommand : SimpleCommand
{
    public const string Name = nameof(LoadSceneCommand);

    /// <summary>As the body, this unloads the active scene instead.</summary>
    public const int UnloadActiveScene = 0;

    public override void Execute(Notification notification)
    {
        if (notification.Body is UnloadActiveScene)
        {
            // Its assets go with their last use. The loading window is about to hide the pause of a full collection.
            ResourceManager.Instance.UnloadSceneAsync(SceneManager.ActiveScene.Name, _ => GC.Collect());
        }
        else if (notification.Body is int mapId)
        {
            Load(mapId);
        }
    }

    private void Load(int mapId)
    {
        if (DataTableProxy.Instance.GetVO<MapConfigData>(TableNames.Map, mapId) is { } map)
        {
            ResourceManager.Instance.LoadSceneAsync(map.strResName, OnSceneLoaded, LoadSceneMode.Additive, activateOnLoad: true);
        }
        else
        {
            Log.Error(FormattableString.Invariant($"There is no map {mapId} to load."));
        }
    }

    private void OnSceneLoaded(Scene? scene, object? userdata)
    {
        switch (scene?.Name)
        {
            case "Scene_Main":
                SendNotification(MainCommand.NAME);
                break;
            case "Scene_01" or "Scene_02" or "Scene_03" or "Scene_04" or "Scene_05" or "Scene_06":
                SendNotification(BattleMapCommand.NAME, null, BattleMapCommand.EnterBattleMap);
                break;
        }
    }
}
