namespace Game;

/// <summary>The names of a unit's animation states, by <see cref="EntityAnimatEnum"/>.</summary>
public sealed class EntityAnimCfg
{
    public int id;
    public string strState0;
    public string strState1;
    public string strState2;
    public string strState3;
    public string strState4;
    public string strState5;
    public string strState6;
}
