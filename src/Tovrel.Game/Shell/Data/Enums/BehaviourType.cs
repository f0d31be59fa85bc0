namespace Game;

/// <summary>How a unit closes in: right up to its target, or only as far as its reach needs.</summary>
public enum BehaviourType
{
    None = 0,
    Neer = 1,
    Fear = 2,
}
