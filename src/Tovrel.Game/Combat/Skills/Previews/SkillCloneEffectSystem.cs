/*
 * Supplies the shared ally preview with a clone marker's effect, variant and scale, and with the
 * notice body that pairs the marker with its ally; the system refreshes each preview on update.
 */
namespace Game;

/// <summary>Marks the ally that the unit will clone.</summary>
public sealed class SkillCloneEffectComponent : AllyPreviewComponent
{
    protected override int EffectId => EffectIds.Marker;

    protected override string Variant => "Clone";

    protected override float ScaleFactor => 1;

    protected override object Binding(ulong allyGuid) => new CloneMediatorParam(effectGuid, allyGuid);
}

public sealed class SkillCloneEffectSystem : ComponentSystem<SkillCloneEffectSystem, SkillCloneEffectComponent>
{
    protected override void OnUpdate(int index, Entity entity, SkillCloneEffectComponent preview) => preview.Refresh();
}
