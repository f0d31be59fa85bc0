namespace Game;

/// <summary>Whose skill a skill entity or a projectile carries, and how hard it hits.</summary>
public sealed class SkillComponent : BaseComponent
{
    /// <summary>The empty template of skill entities and projectiles.</summary>
    public const string Template = "SkillPrefab";

    public int skillId;
    public EntityRef owner;

    /// <summary>The owner's role id.</summary>
    public int ownerHoleId;

    /// <summary>Fixed when the skill takes effect.</summary>
    public int damage;

    public SkillConfigData Row => DataTableProxy.Instance.GetSkillCfg(skillId)!;

    /// <summary>Null once the owner has left the board.</summary>
    public BattlePropertyVO? OwnerRecord => BattleProxy.Instance.GetPropertyToDic(owner.GUID);

    public void Set(int skill, Entity? unit, int roleId, int amount) =>
        (skillId, owner, ownerHoleId, damage) = (skill, unit, roleId, amount);

    public void Hit(params EntityRef[] targets) =>
        SendNotification(nameof(DamageableCommand), new DamageableParam(ownerHoleId, targets, skillId, owner, damage));

    public void Shoot(ulong targetGuid, float speed, bool isChain = false) => SendNotification(
        nameof(CreateBulletCommand), new CreateButtleParam(skillId, owner.GUID, ownerHoleId, targetGuid, damage, speed, isChain));

    /// <summary>The owner's enemies within the skill's area around an entity.</summary>
    public List<EntityRef> EnemiesAround(Entity centre)
    {
        (float horizontal, float vertical) = Areas.Of(Row);
        BattleProxy battle = BattleProxy.Instance;
        return battle.GetNpcListByRectangle(centre, horizontal, vertical, battle.GetNpcTargetNpcType(owner.GUID));
    }
}
