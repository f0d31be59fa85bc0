namespace Game;

/// <summary>What the result window is opened with.</summary>
/// <param name="isNewCard">The level was cleared for the first time.</param>
/// <param name="resultCallBack">The window calls it with the step that leaves the battle, which runs after any box.</param>
public sealed record BattltResultParam(bool isSuccess, bool isNewCard, Action<Action> resultCallBack);
