namespace Game;

public static class HeroPool
{
    /// <summary>The heroes sorted into lists by quality, keeping their order. A quality that none has gets no list.</summary>
    public static Dictionary<int, List<int>> ByQuality(IEnumerable<int> roleIds) =>
        roleIds.GroupBy(DataTableProxy.Instance.GetRoleQuality).ToDictionary(group => group.Key, group => group.ToList());
}
