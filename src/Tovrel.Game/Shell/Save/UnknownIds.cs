using System.Globalization;

namespace Game;

/// <summary>
/// The ids that a save record names and the tables no longer have, gathered while they are taken out of it. A content
/// update that drops or renumbers a row must cost the player that row alone, not the whole record.
/// </summary>
public sealed class UnknownIds
{
    private readonly List<int> ids = [];

    public bool Any => ids.Count > 0;

    /// <summary>Removes the entries whose key is unknown. A missing map is left to the record's own check.</summary>
    public void DropKeys<TValue>(IDictionary<int, TValue>? map, Func<int, bool> isKnown)
    {
        foreach (int id in map?.Keys.Where(id => !isKnown(id)).ToArray() ?? [])
        {
            map!.Remove(id);
            ids.Add(id);
        }
    }

    /// <summary>Removes the items whose id is unknown. Missing items are left to the record's own check.</summary>
    public void DropItems<TItem>(List<TItem>? items, Func<TItem, int> idOf, Func<int, bool> isKnown)
        where TItem : class => items?.RemoveAll(item => item is not null && !isKnown(idOf(item)) && Add(idOf(item)));

    /// <summary>The id, or when it is unknown, what <paramref name="replacement"/> draws in its place.</summary>
    public int Replace(int id, Func<int, bool> isKnown, Func<int> replacement)
    {
        if (isKnown(id))
        {
            return id;
        }

        ids.Add(id);
        return replacement();
    }

    /// <summary>Notes an id that the record has lost in some other way. It answers true, to be used inside a test.</summary>
    public bool Add(int id)
    {
        ids.Add(id);
        return true;
    }

    public override string ToString() =>
        string.Join(", ", ids.Distinct().Order().Select(id => id.ToString(CultureInfo.InvariantCulture)));
}
