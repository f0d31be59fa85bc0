namespace Game;

/// <summary>
/// Pooled copies of a template, each driven by a child component of the owner. The owner clears them as it is deleted.
/// </summary>
public sealed class PooledItems<T>
    where T : UIComponent, new()
{
    private readonly UIComponent owner;
    private readonly GameObject template;
    private readonly Transform parent;
    private readonly List<T> items = [];

    /// <param name="parent">Where the copies go; by default beside the template.</param>
    public PooledItems(UIComponent owner, GameObject template, Transform? parent = null)
    {
        (this.owner, this.template, this.parent) = (owner, template, parent ?? template.Transform.Parent!);
        template.CreatePool();
        template.SetActive(false);
    }

    public IReadOnlyList<T> Items => items;

    public T Add(FormattableString name, object userdata)
    {
        GameObject copy = template.Spawn(parent);
        copy.Name = FormattableString.Invariant(name);
        items.Add(owner.AddComponent<T>(copy, userdata));
        return items[^1];
    }

    public void Clear()
    {
        foreach (T item in items)
        {
            GameObject copy = item.gameObject;
            item.Destroy();
            copy.Recycle();
        }

        items.Clear();
    }

    /// <summary>Clears them and gives up the pool.</summary>
    public void DestroyAll()
    {
        Clear();
        template.DestroyPooled();
    }
}
