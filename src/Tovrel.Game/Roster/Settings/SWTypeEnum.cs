namespace Game;

/// <summary>The switches of the settings panel.</summary>
public enum SWTypeEnum
{
    Music = 0,
    Sound = 1,
}
