namespace Game;

/// <summary>Keeps the indicators of one kind of preview, each with what it marks, until the map is taken down.</summary>
public abstract class PreviewMediator<TMarked>(string name, object? view) : Mediator(name, view)
{
    /// <summary>By the indicator's GUID.</summary>
    protected Dictionary<ulong, TMarked> Marks { get; } = [];

    public override void OnRemove() => DestroyAll();

    /// <summary>Notes a mark and returns its indicator. A first binding needs a new indicator, a change a known one.</summary>
    protected Entity? Bind(ulong indicator, TMarked marked, bool isFirst)
    {
        if (Marks.ContainsKey(indicator) == isFirst)
        {
            return null;
        }

        Marks[indicator] = marked;
        return EntityManager.Instance.Find(indicator);
    }

    protected void DestroyAll()
    {
        foreach (ulong indicator in Marks.Keys)
        {
            EntityManager.Existing?.Destroy(indicator);
        }

        Marks.Clear();
    }
}
