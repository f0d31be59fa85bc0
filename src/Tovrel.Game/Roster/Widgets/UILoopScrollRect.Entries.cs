namespace Game;

// The entries, and the objects of the live ones.
public sealed partial class UILoopScrollRect
{
    private readonly List<ItemWrap> wraps = [];
    private readonly Dictionary<ItemWrap, GameObject> items = [];

    /// <summary>An object was made for the entry with that userdata.</summary>
    public event Action<GameObject, object?>? OnCreateItem;

    /// <summary>An object is about to go back to its pool.</summary>
    public event Action<GameObject, object?>? OnDeleteItem;

    public int HeadIndex { get; set; }

    public int TailIndex { get; set; } = -1;

    private bool HasMoreBefore => HeadIndex > 0;

    private bool HasMoreAfter => TailIndex < wraps.Count - 1;

    public int GetItemWrapCount() => wraps.Count;

    public ItemWrap? GetItemWrap(int index) => wraps.ElementAtOrDefault(index);

    /// <summary>The first entry whose userdata is that very object.</summary>
    public ItemWrap? GetItemWrap(object userdata) => wraps.Find(wrap => ReferenceEquals(wrap.userdata, userdata));

    public GameObject? GetItem(ItemWrap wrap) => items.GetValueOrDefault(wrap);

    public void AddItemWrap(GameObject? template, object? userdata) => wraps.Add(NewWrap(template, userdata));

    /// <summary>Inserts before an existing entry that is not inside the live range.</summary>
    public void InsertItemWrap(int index, GameObject? template, object? userdata)
    {
        if (GetItemWrap(index) is not null)
        {
            wraps.Insert(index, NewWrap(template, userdata));
            HeadIndex += HeadIndex >= index ? 1 : 0;
            TailIndex += TailIndex >= index ? 1 : 0;
        }
    }

    /// <summary>
    /// Adds a first entry to a list that has some. If the old first one was live, the list goes to the new one.
    /// </summary>
    public void AddItemToHead(GameObject? template, object? userdata)
    {
        if (wraps.Count == 0)
        {
            return;
        }

        bool follows = !HasMoreBefore;
        InsertItemWrap(0, template, userdata);
        ToHead = follows;
        if (follows)
        {
            ExtendHead();
        }
    }

    /// <summary>Adds a last entry. If the old last one was live, the list goes to the new one.</summary>
    public void AddItemToTail(GameObject? template, object? userdata)
    {
        bool follows = !HasMoreAfter;
        AddItemWrap(template, userdata);
        ToTail = follows;
        if (follows)
        {
            ExtendTail();
        }
    }

    public void RemoveItemWrap(int index)
    {
        if (GetItemWrap(index) is { } wrap)
        {
            DeleteItem(wrap);
            wraps.RemoveAt(index);
            HeadIndex -= index < HeadIndex ? 1 : 0;
            TailIndex -= index <= TailIndex ? 1 : 0;
        }
    }

    public ItemWrap? RemoveItemWrap(object userdata)
    {
        ItemWrap? wrap = GetItemWrap(userdata);
        RemoveItemWrap(wraps.IndexOf(wrap!));
        return wrap;
    }

    /// <summary>Spawns the entry's object as the content's last child; null for an entry without a template.</summary>
    public GameObject? CreateItem(ItemWrap wrap)
    {
        if (wrap.prefab?.Spawn(ScrollRect.Content) is not { } item)
        {
            return null;
        }

        if (item.GetComponent<IScrollItem>() is { } own)
        {
            own.UpdateItem(wrap.userdata);
        }
        else
        {
            OnCreateItem?.Invoke(item, wrap.userdata);
        }

        return items[wrap] = item;
    }

    public void DeleteItem(ItemWrap wrap)
    {
        if (!items.Remove(wrap, out GameObject? item))
        {
            return;
        }

        if (item.GetComponent<IScrollItem>() is { } own)
        {
            own.ReleaseItem(wrap.userdata);
        }
        else
        {
            OnDeleteItem?.Invoke(item, wrap.userdata);
        }

        item.Recycle();
    }

    /// <summary>Removes every entry. The next frame fills the list from those added since.</summary>
    public void Clear()
    {
        ReleaseItems();
        wraps.Clear();
    }

    private static ItemWrap NewWrap(GameObject? template, object? userdata)
    {
        template?.CreatePool();
        return new ItemWrap(template, userdata);
    }

    private void ReleaseItems()
    {
        wraps.ForEach(DeleteItem);
        (isInited, isDragging, HeadIndex, TailIndex) = (false, false, 0, -1);
    }

    private GameObject? ExtendTail() => CreateItem(wraps[++TailIndex]);

    private GameObject? ExtendHead()
    {
        GameObject? item = CreateItem(wraps[--HeadIndex]);
        item?.Transform.SetAsFirstSibling();
        return item;
    }
}
