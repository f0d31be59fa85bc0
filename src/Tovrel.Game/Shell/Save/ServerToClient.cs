namespace Game;

/// <summary>One entry of the server's copy of the save. The account id that comes with it is of no use to the game.</summary>
public sealed class ServerToClient
{
    public string? modelname;
    public string? cachevalue;
}
