namespace QuillonFramework;

/// <summary>The operations of <see cref="GameObjectPool"/>, called on a scene object.</summary>
public static class GameObjectPoolExtensions
{
    public static void CreatePool(this GameObject template, int size = 0) => GameObjectPool.CreatePool(template, size);

    public static GameObject Spawn(this GameObject template, Transform? parent, Vector3 position, Quaternion rotation) =>
        GameObjectPool.Spawn(template, parent, position, rotation);

    public static GameObject Spawn(this GameObject template, Transform? parent = null, Vector3 position = default) =>
        GameObjectPool.Spawn(template, parent, position);

    public static GameObject Spawn(this GameObject template, Vector3 position, Quaternion rotation) =>
        GameObjectPool.Spawn(template, position, rotation);

    public static GameObject Spawn(this GameObject template, Vector3 position) => GameObjectPool.Spawn(template, position);

    public static void Recycle(this GameObject? instance) => GameObjectPool.Recycle(instance);

    public static void RecycleAll(this GameObject template) => GameObjectPool.RecycleAll(template);

    public static int CountPooled(this GameObject template) => GameObjectPool.CountPooled(template);

    public static int CountSpawned(this GameObject template) => GameObjectPool.CountSpawned(template);

    public static void DestroyPooled(this GameObject template) => GameObjectPool.DestroyPooled(template);

    public static GameObject? GetPrefab(this GameObject instance) => GameObjectPool.GetPrefab(instance);

    public static List<GameObject> GetSpawned(this GameObject template, List<GameObject>? list = null, bool append = false) =>
        GameObjectPool.GetSpawned(template, list, append);

    public static List<GameObject> GetPooled(this GameObject template, List<GameObject>? list = null, bool append = false) =>
        GameObjectPool.GetPooled(template, list, append);
}
