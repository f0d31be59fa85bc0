namespace Game;

/// <summary>Put on a unit as a fight begins, and taken off when it has called.</summary>
public sealed class SkillCallComponent : UnitSkillComponent
{
    public void OnSkillAction(BattlePropertyVO caller)
    {
        Show(caller.uid);
        Vector3 scale = Entity.LocalScale;
        for (int i = 0; i < Copies.Pair; i++)
        {
            if (Copies.FreeCellNear(Entity, caller.npcType, mayCrossOver: false) is { } cell)
            {
                Copies.Create(caller, caller.myStar - 1, caller.uid, cell, copy => Copies.Enlist(copy, caller, scale));
            }
        }
    }
}

/// <summary>Lets a unit of two stars or more call two of its kind, of one star less.</summary>
public sealed class SkillCallSystem : ComponentSystem<SkillCallSystem, SkillCallComponent>
{
    protected override void OnUpdate(int index, Entity entity, SkillCallComponent call)
    {
        BattleProxy battle = BattleProxy.Instance;
        if (battle.GetPropertyToDic(entity.GUID) is { myStar: > 1 } caller && battle.NpcIsVaild(caller) && BattleProxy.IsFighting)
        {
            call.OnSkillAction(caller);
            call.Destroy();
        }
    }
}
