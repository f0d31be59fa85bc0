namespace Game;

/// <summary>Which attribute a value changes, and how.</summary>
public sealed class AttributeConfigData
{
    public int id;
    public AttributeType attributeType;
    public AttributeValueType arithmeticType;
}
