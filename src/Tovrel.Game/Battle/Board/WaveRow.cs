namespace Game;

/// <summary>One enemy of a wave. Its level is only shown; its strength comes from its role and star.</summary>
public readonly record struct WaveRow(int RoleId, int Star, int Level, CellPlace Place, MonsterType Type = MonsterType.Normal);
