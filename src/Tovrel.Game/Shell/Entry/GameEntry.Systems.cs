namespace Game;

public sealed partial class GameEntry
{
    /// <summary>The battle's entity systems.</summary>
    protected override void InitializeComponentSystem()
    {
        base.InitializeComponentSystem();
        BattleMapSystem.Instance.Initialize();
        PathFindingSystem.Instance.Initialize();
    }
}
