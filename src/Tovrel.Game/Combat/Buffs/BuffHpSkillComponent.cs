namespace Game;

/// <summary>Poison and burns: damage that strikes whenever a layer runs out.</summary>
public sealed class BuffHpSkillComponent : BaseComponent
{
    public BuffPropertyVO buffVo = null!;

    /// <summary>Heals the releaser instead of hurting the holder; there for scripts.</summary>
    public bool addOrSubHp;

    /// <summary>Hurts the holder by the releaser's attack as it is now, times the strength of its special skill.</summary>
    public void BuffAction()
    {
        if (BattleProxy.Instance.GetPropertyToDic(buffVo.releaserGUID) is { } releaser
            && SkillProxy.Instance.GetSpecialSkill(releaser.uid)?.Row is { } skill)
        {
            float amount = skill.hitMultiple * releaser.Atk;
            BattleProxy.Instance.HitDamage(addOrSubHp ? releaser.uid : Entity.GUID, addOrSubHp ? -amount : amount);
        }
    }
}
