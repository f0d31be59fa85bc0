namespace Game;

/// <summary>A skill that sits on its unit and acts without being released. The userdata is the skill's id.</summary>
public abstract class UnitSkillComponent : BaseComponent
{
    public int skillId;

    protected SkillConfigData Row => DataTableProxy.Instance.GetSkillCfg(skillId)!;

    protected BattlePropertyVO? Holder => BattleProxy.Instance.GetPropertyToDic(Entity.GUID);

    public override void OnAttach(Entity entity, object? userdata)
    {
        base.OnAttach(entity, userdata);
        skillId = userdata as int? ?? 0;
    }

    /// <summary>Plays the skill's effect on the holder, and shows its icon over a unit.</summary>
    protected void Show(ulong iconOver)
    {
        DataTableProxy.Instance.LoadAutoRecycleEffect(Entity, Row.releaseEffect);
        NpcReleaseSkillParam.Announce(iconOver, skillId);
    }
}
