/*
 * Describes one projectile as plain data; SkillConfigData.strParam0 can hold its id.
 */
namespace Game;

/// <summary>A projectile.</summary>
public sealed class BulletCfgData
{
    public int id;
    public string strResName;
    public float scale;
}
