namespace QuillonFramework;

public sealed partial class GameObjectPool
{
    public static bool IsSpawned(GameObject instance) => Instance.spawnedObjects.ContainsKey(instance);

    /// <summary>The template of a spawned instance.</summary>
    public static GameObject? GetPrefab(GameObject instance) => Instance.spawnedObjects.GetValueOrDefault(instance);

    /// <summary>The length of the idle list, which holds expired instances until a spawn reaches them.</summary>
    public static int CountPooled(GameObject template) => Instance.pooledObjects.GetValueOrDefault(template)?.Count ?? 0;

    public static int CountSpawned(GameObject template) => SpawnedOf(template).Count();

    public static int CountAllPooled() => Instance.pooledObjects.Values.Sum(idle => idle.Count);

    public static List<GameObject> GetPooled(GameObject template, List<GameObject>? list = null, bool appendList = false) =>
        Fill(list, appendList, PooledOf(template));

    public static List<GameObject> GetSpawned(GameObject template, List<GameObject>? list = null, bool appendList = false) =>
        Fill(list, appendList, SpawnedOf(template));

    /// <summary>The component of the template's class on each idle instance; null where one lacks it.</summary>
    public static List<T?> GetPooled<T>(T template, List<T?>? list = null, bool appendList = false)
        where T : Component => Fill(list, appendList, PooledOf(template.GameObject).Select(go => go.GetComponent<T>()));

    /// <summary>The component of the template's class on each spawned instance; null where one lacks it.</summary>
    public static List<T?> GetSpawned<T>(T template, List<T?>? list = null, bool appendList = false)
        where T : Component => Fill(list, appendList, SpawnedOf(template.GameObject).Select(go => go.GetComponent<T>()));

    private static List<GameObject> PooledOf(GameObject template) => Instance.pooledObjects.GetValueOrDefault(template) ?? [];

    private static IEnumerable<GameObject> SpawnedOf(GameObject template) =>
        Instance.spawnedObjects.Where(pair => pair.Value == template).Select(pair => pair.Key);

    private static List<T> Fill<T>(List<T>? list, bool append, IEnumerable<T> items)
    {
        list ??= [];
        if (!append)
        {
            list.Clear();
        }

        list.AddRange(items);
        return list;
    }
}
