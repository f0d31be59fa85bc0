namespace Game;

/// <summary>A text that the player reads.</summary>
public sealed class StringConfigData
{
    public int id;
    public string strCN;
}
