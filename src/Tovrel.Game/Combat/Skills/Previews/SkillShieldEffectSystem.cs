namespace Game;

/// <summary>Marks the ally that the unit will shield. During the fight, the indicator stays as the shield itself.</summary>
public sealed class SkillShieldEffectComponent : AllyPreviewComponent
{
    protected override int EffectId => EffectIds.Shield;

    protected override float ScaleFactor => 0.3f;

    public override void Reset()
    {
        if (effectGuid != 0)
        {
            SendNotification(Notice.SHIELD_DESTROY, effectGuid);
        }

        base.Reset();
    }

    protected override object Binding(ulong allyGuid) => new ShieldMediatorParam(effectGuid, allyGuid);
}

public sealed class SkillShieldEffectSystem : ComponentSystem<SkillShieldEffectSystem, SkillShieldEffectComponent>
{
    protected override void OnUpdate(int index, Entity entity, SkillShieldEffectComponent preview) => preview.Refresh();
}
