namespace Game;

/// <summary>What an enemy unit is.</summary>
public enum MonsterType
{
    Normal = 0,
    Boss = 1,

    /// <summary>The prop box: it does nothing, has to be destroyed like the rest, and pays gold.</summary>
    Box = 2,
}
