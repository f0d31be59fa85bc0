namespace QuillonFramework;

/// <summary>The operations of <see cref="GameObjectPool"/>, called on a component. They act on its scene object.</summary>
public static class GameObjectPoolGenericExtensions
{
    public static void CreatePool(this Component template, int size = 0) => template.GameObject.CreatePool(size);

    /// <summary>The component of the same class on a spawned instance.</summary>
    public static T Spawn<T>(this T template, Transform? parent, Vector3 position, Quaternion rotation)
        where T : Component => template.GameObject.Spawn(parent, position, rotation).GetComponent<T>()!;

    public static T Spawn<T>(this T template, Transform? parent = null, Vector3 position = default)
        where T : Component => template.Spawn(parent, position, Quaternion.Identity);

    public static T Spawn<T>(this T template, Vector3 position, Quaternion rotation)
        where T : Component => template.Spawn(null, position, rotation);

    public static T Spawn<T>(this T template, Vector3 position)
        where T : Component => template.Spawn(null, position);

    public static void Recycle(this Component? instance) => GameObjectPool.Recycle(instance?.GameObject);

    public static void RecycleAll(this Component template) => template.GameObject.RecycleAll();

    public static int CountPooled(this Component template) => template.GameObject.CountPooled();

    public static int CountSpawned(this Component template) => template.GameObject.CountSpawned();

    public static void DestroyPooled(this Component template) => template.GameObject.DestroyPooled();

    public static GameObject? GetPrefab(this Component instance) => instance.GameObject.GetPrefab();

    public static List<T?> GetSpawned<T>(this T template, List<T?>? list = null, bool append = false)
        where T : Component => GameObjectPool.GetSpawned(template, list, append);

    public static List<T?> GetPooled<T>(this T template, List<T?>? list = null, bool append = false)
        where T : Component => GameObjectPool.GetPooled(template, list, append);
}
