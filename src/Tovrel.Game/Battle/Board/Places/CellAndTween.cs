namespace Game;

/// <summary>A hero in the row that is shown during the draw: its cell, and its slide from there or back.</summary>
public sealed record CellAndTween(EmbattleCell cell, VectorTween Tween);
