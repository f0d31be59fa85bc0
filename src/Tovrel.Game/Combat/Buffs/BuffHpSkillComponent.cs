namespace Game;

/// <summary>Poison and burns: damage that strikes whenever a layer runs out.</summary>
public sealed class BuffHpSkillComponent : BaseComponent
{
    public BuffPropertyVO buffVo = null!;

    /// <summary>Hurts the holder by the releaser's attack as it is now, times the strength of its special skill.</summary>
    public void BuffAction()
    {
        if (BattleProxy.Instance.GetPropertyToDic(buffVo.releaserGUID) is { } releaser
            && SkillProxy.Instance.GetSpecialSkill(releaser.uid)?.Row is { } skill)
        {
            BattleProxy.Instance.HitDamage(Entity.GUID, skill.hitMultiple * releaser.Atk);
        }
    }
}
