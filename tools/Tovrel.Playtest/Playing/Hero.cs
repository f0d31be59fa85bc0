namespace Tovrel.Playtest.Playing;

/// <summary>A hero, and what its card says about it.</summary>
internal readonly record struct Hero(int Role, int Star = 1)
{
    public RoleProfessionType Profession => DataTableProxy.Instance.GetRoleProfessionType(Role);

    public int Quality => DataTableProxy.Instance.GetRoleQuality(Role);

    public int Level => HeroProxy.Instance.GetRoleLv(Role);

    /// <summary>The player's rule of thumb, from attack and health; it doubles with each star.</summary>
    public double Strength =>
        Math.Sqrt((double)HeroProxy.Instance.GetRoleAtk(Role, Level) * HeroProxy.Instance.GetRoleHp(Role, Level))
        * (1 << (Star - 1));
}
