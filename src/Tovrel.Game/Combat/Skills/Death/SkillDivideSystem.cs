namespace Game;

/// <summary>Divides the units that have just refused their death.</summary>
public sealed class SkillDivideSystem : ComponentSystem<SkillDivideSystem, SkillDivideComponent>
{
    protected override void OnUpdate(int index, Entity entity, SkillDivideComponent divide)
    {
        if (!divide.instacted && BattleProxy.Instance.GetPropertyToDic(entity.GUID) is { refuseDeath: true, myStar: > 1 } holder)
        {
            divide.OnSkillAction(holder);
        }
    }
}
