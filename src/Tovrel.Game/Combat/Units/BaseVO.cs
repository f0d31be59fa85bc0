namespace Game;

/// <summary>A record that exists only while the game runs.</summary>
public abstract class BaseVO
{
    public abstract string Key { get; }
}
