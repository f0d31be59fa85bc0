namespace Game;

/// <summary>Put on a unit as a fight begins, and taken off when it has called.</summary>
public sealed class SkillCallComponent : UnitSkillComponent
{
    /// <summary>The copies have been called.</summary>
    public bool instacted;

    public override void OnDetach(Entity entity)
    {
        OnBattleEnd();
        base.OnDetach(entity);
    }

    public void OnBattleEnd() => instacted = false;

    public void OnSkillAction(BattlePropertyVO caller)
    {
        instacted = true;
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
        if (!call.instacted && BattleProxy.IsFighting
            && battle.GetPropertyToDic(entity.GUID) is { myStar: > 1 } caller && battle.NpcIsVaild(caller))
        {
            call.OnSkillAction(caller);
        }

        if (call.instacted)
        {
            call.Destroy();
        }
    }
}
