namespace Game;

/// <summary>Heroes to draw from, in a list for each quality.</summary>
public static class HeroPool
{
    /// <summary>The heroes sorted into lists by quality, keeping their order. A quality that none has gets no list.</summary>
    /// <param name="add">Takes the place of <see cref="Add"/>, so that a script can change one feature's pool alone.</param>
    public static Dictionary<int, List<int>> ByQuality(
        IEnumerable<int> roleIds, Action<int, Dictionary<int, List<int>>>? add = null)
    {
        Dictionary<int, List<int>> pool = [];
        foreach (int roleId in roleIds)
        {
            (add ?? Add)(roleId, pool);
        }

        return pool;
    }

    public static void Add(int roleId, Dictionary<int, List<int>> pool)
    {
        int quality = DataTableProxy.Instance.GetRoleQuality(roleId);
        pool.TryAdd(quality, []);
        pool[quality].Add(roleId);
    }
}
