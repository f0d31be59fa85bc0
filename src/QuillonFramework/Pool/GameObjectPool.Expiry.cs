namespace QuillonFramework;

public sealed partial class GameObjectPool
{
    /// <summary>The seconds of real time after which an idle instance is destroyed, which releases its template.</summary>
    public float ExpiredTime { get; set; } = 60;

    // A dictionary allows removals while it is walked, so none of these loops needs a scratch list.
    private bool CheckExpiry()
    {
        double now = Time.RealTime;
        foreach ((GameObject instance, double idleSince) in pooledTimeStamps)
        {
            if (instance.IsDestroyed || now - idleSince > ExpiredTime)
            {
                pooledTimeStamps.Remove(instance);
                instance.Destroy();
            }
        }

        ForgetDestroyed(pooledObjects);

        // Instances that went down with their scene or window are never recycled.
        ForgetDestroyed(spawnedObjects);
        return !IsActiveAndEnabled;
    }

    private static void ForgetDestroyed<TValue>(Dictionary<GameObject, TValue> map)
    {
        foreach (GameObject key in map.Keys)
        {
            if (key.IsDestroyed)
            {
                map.Remove(key);
            }
        }
    }
}
