namespace Game;

/// <summary>An entry of the save record "teaminfo". Entry 0 has no heroes: its id names the selected team.</summary>
public sealed class TeamSaveData
{
    public int teamId;
    public bool teamState;
    public List<int>? heroList;
}
