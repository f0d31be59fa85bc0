/*
 * Keeps a base and a percent bonus per attribute type, and works out the effective value on each
 * read. Callers with an attribute row id go through the tables, which tell both the type and
 * whether the number is a base or a percentage; others name the type directly. Writes create a
 * missing entry, while reads answer 0 for it.
 */
namespace Game;

/// <summary>The fighting attributes of one unit.</summary>
public sealed class AttributeEntity
{
    private readonly Dictionary<AttributeType, AttrbuteValue> _collection = [];

    public AttributeEntity()
    {
        foreach (AttributeType type in Enum.GetValues<AttributeType>())
        {
            _collection[type] = new AttrbuteValue();
        }
    }

    private static DataTableProxy Tables => DataTableProxy.Instance;

    /// <summary>Sets values by the ids of their attribute rows; what is not named stays as it is.</summary>
    public void InitAttrValue(Dictionary<int, int> values)
    {
        // A value type other than Base counts as a percentage here, whereas ModfiyValue ignores
        // types that it does not list.
        foreach ((int attributeId, int value) in values)
        {
            if (Tables.GetAttributeValueType(attributeId) == AttributeValueType.Base)
            {
                SetBaseValue(Tables.GetAttributeType(attributeId), value);
            }
            else
            {
                SetPercentValue(Tables.GetAttributeType(attributeId), value);
            }
        }
    }

    public void SetBaseValue(AttributeType type, int value) => Entry(type).Base = value;

    public void SetPercentValue(AttributeType type, int value) => Entry(type).Percent = value;

    public void ModfiyBaseValue(AttributeType type, int delta) => Entry(type).Base += delta;

    public void ModfiyPercentValue(AttributeType type, int delta) => Entry(type).Percent += delta;

    /// <summary>Adds to the base or the percentage that an attribute row stands for.</summary>
    public void ModfiyValue(int attributeId, int delta)
    {
        switch (Tables.GetAttributeValueType(attributeId))
        {
            case AttributeValueType.Base:
                ModfiyBaseValue(Tables.GetAttributeType(attributeId), delta);
                break;
            case AttributeValueType.Percent:
                ModfiyPercentValue(Tables.GetAttributeType(attributeId), delta);
                break;
        }
    }

    /// <summary>
    /// Rounded down: base 5 with 50 percent is 7.5 and gives 7.
    /// </summary>
    public int GetValue(AttributeType type) => Find(type)?.GetValue() ?? 0;

    public int GetBaseValue(AttributeType type) => Find(type)?.Base ?? 0;

    public int GetPercentValue(AttributeType type) => Find(type)?.Percent ?? 0;

    /// <summary>
    /// The action may change the values it is given, but must not add a missing type, as that
    /// breaks the enumeration.
    /// </summary>
    public void LoopValue(Action<AttributeType, AttrbuteValue> action)
    {
        foreach ((AttributeType type, AttrbuteValue value) in _collection)
        {
            action(type, value);
        }
    }

    /// <summary>
    /// Removes the entries instead of zeroing them, so LoopValue visits nothing until a write
    /// creates one.
    /// </summary>
    public void Clear() => _collection.Clear();

    private AttrbuteValue? Find(AttributeType type) => _collection.TryGetValue(type, out AttrbuteValue? value) ? value : null;

    private AttrbuteValue Entry(AttributeType type) => Find(type) ?? (_collection[type] = new AttrbuteValue());
}
