namespace Game;

/// <summary>Whether a value adds to an attribute's base or to its percentage.</summary>
public enum AttributeValueType
{
    Base = 1,
    Percent = 2,
}
