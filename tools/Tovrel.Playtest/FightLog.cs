namespace Tovrel.Playtest;

/// <param name="Margin">
/// The share of their health that the winners kept: up to 1 for the heroes, down to -1 for the enemies.
/// </param>
internal readonly record struct Fight(double Seconds, double Margin);

/// <summary>Watches every fight of a game: how long it took, and how close it was.</summary>
internal sealed class FightLog
{
    private readonly TestGame game;
    private readonly List<Fight> fights = [];
    private (double Heroes, double Enemies) healthAtStart;
    private int frames;

    public FightLog(TestGame game)
    {
        this.game = game;
        game.Stepped += OnFrame;
    }

    public IReadOnlyList<Fight> Fights => fights;

    public double LongestSeconds => Math.Round(Durations.LastOrDefault(), 1);

    public double MedianSeconds => Math.Round(Durations.ElementAtOrDefault(fights.Count / 2), 1);

    private IEnumerable<double> Durations => fights.Select(fight => fight.Seconds).Order();

    private static double Health(NpcType side) => BattleProxy.Instance.GetPropertysWithType(side)
        .Where(unit => unit is { isBattleState: true, monsterType: not MonsterType.Box }).Sum(unit => unit.curHp);

    private void OnFrame()
    {
        if (game.IsOpen(UIConfig.HUDWindow.name) && game.Map.IsMapStageType(MapStageType.MapGameStart))
        {
            if (frames++ == 0)
            {
                healthAtStart = (Health(NpcType.PlayerNpc), Health(NpcType.MonsterNpc));
            }
        }
        else if (frames > 0)
        {
            double margin = Health(NpcType.PlayerNpc) / healthAtStart.Heroes - Health(NpcType.MonsterNpc) / healthAtStart.Enemies;
            fights.Add(new Fight((double)frames / HeadlessHost.FramesPerSecond, Math.Clamp(margin, -1, 1)));
            frames = 0;
        }
    }
}
