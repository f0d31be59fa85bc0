namespace Game;

/// <summary>When a holder of two stars or more falls, two copies of one star less fight on in its place.</summary>
public sealed class SkillDivideComponent : UnitSkillComponent
{
    /// <summary>From the division to the holder's own death, which is when it counts as a kill.</summary>
    private const float DyingSeconds = 1;

    /// <summary>It has divided in this fight.</summary>
    public bool instacted;

    public override void OnAttach(Entity entity, object? userdata)
    {
        base.OnAttach(entity, userdata);
        instacted = false;
    }

    /// <summary>Arms it for the next fight.</summary>
    public void OnBattleEnd() => instacted = false;

    /// <summary>The holder has fallen: unless it has divided already, it lingers until it has.</summary>
    public void SetRefuseDeath()
    {
        if (!instacted)
        {
            Holder?.refuseDeath = true;
        }
    }

    public void OnSkillAction(BattlePropertyVO holder)
    {
        NpcReleaseSkillParam.Announce(holder.uid, skillId);
        DataTableProxy tables = DataTableProxy.Instance;
        tables.LoadAutoRecycleEffect(Entity, tables.GetSkillCfg(SkillIds.DivisionEffect)?.releaseEffect ?? 0);
        for (int i = 0; i < Copies.Pair; i++)
        {
            Copies.Create(holder, holder.myStar - 1, holder.uid, cell: null, copy => Copies.Enlist(copy, holder, Vector3.One));
        }

        instacted = true;
        holder.curHp = 0;
        Entity.GetComponent<PathFindComponent>()?.Restart();
        BattleProxy.Instance.PlayHitAnim(Entity, isDie: true);
        BattleProxy.Instance.Fight.After(DyingSeconds, Entity, unit =>
        {
            holder.refuseDeath = false;
            BattleProxy.Instance.CallNpcDeath(unit, holder);
        });
    }
}
