namespace Game;

/// <summary>Which box the box window opens, and what follows when the player has closed it.</summary>
public sealed class OpenBoxWindowParam
{
    public int boxId;
    public Action? closeBoxWindowAction;

    /// <summary>The box opens as it does the second time.</summary>
    public bool isAgain;
}
