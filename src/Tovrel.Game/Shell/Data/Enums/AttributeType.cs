namespace Game;

/// <summary>Hit points, attack, attack interval (hundredths of a second) and speed (hundredths of a unit a second).</summary>
public enum AttributeType
{
    HP = 1,
    ATK = 2,
    IAS = 3,
    SPD = 4,
}
