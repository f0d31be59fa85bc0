/*
 * Turns a buff's effect on when its component is attached and off when it is detached. The base
 * class keeps the buff and calls Switch for both; each subclass supplies a Switch that must undo
 * with false what it did with true.
 */
namespace Game;

/// <summary>A buff's effect that holds for as long as the component is on the unit. The userdata is the buff.</summary>
public abstract class BuffEffectComponent : BaseComponent
{
    private BuffPropertyVO buff = null!;

    public sealed override void OnAttach(Entity entity, object? userdata)
    {
        base.OnAttach(entity, userdata);
        buff = (BuffPropertyVO)userdata!;
        Switch(buff, isOn: true);
    }

    public sealed override void OnDetach(Entity entity)
    {
        // A unit that is no longer alive is not switched back.
        if (entity.IsAlive)
        {
            Switch(buff, isOn: false);
        }

        base.OnDetach(entity);
    }

    protected abstract void Switch(BuffPropertyVO buff, bool isOn);
}

/// <summary>Changes an attribute, by the same amount however many layers there are.</summary>
public sealed class BuffAttributeComponent : BuffEffectComponent
{
    protected override void Switch(BuffPropertyVO buff, bool isOn)
    {
        // Needs at least two parameters, the attribute and the amount. With 3 and 10, attribute 3
        // gains 10 and later loses 10.
        if (DataTableProxy.Instance.GetBuffCfg(buff.cfgId).param is [var attributeId, var value, ..]
            && BattleProxy.Instance.GetPropertyToDic(Entity.GUID) is { } holder)
        {
            holder.myAttribute.ModfiyValue(attributeId, isOn ? value : -value);
            // If the maximum falls from 120 to 100, health of 110 drops to 100; a higher maximum
            // does not heal.
            holder.curHp = Math.Min(holder.curHp, holder.MaxHp);
            SendNotification(Notice.ON_NPCDATAVO_ATTRIBUTE_CHANGE, holder.uid);
        }
    }
}

public sealed class BuffGodSatteComponent : BuffEffectComponent
{
    protected override void Switch(BuffPropertyVO buff, bool isOn) => BattleProxy.Instance.SetBattleStateGod(Entity.GUID, isOn);
}

public sealed class BuffDizzyStateComponent : BuffEffectComponent
{
    protected override void Switch(BuffPropertyVO buff, bool isOn) => BattleProxy.Instance.SetBattleStateDizzy(Entity.GUID, isOn);
}

public sealed class BuffTauntComponent : BuffEffectComponent
{
    /// <summary>
    /// Switching off writes 0 in place of the releaser's GUID.
    /// </summary>
    protected override void Switch(BuffPropertyVO buff, bool isOn) =>
        BattleProxy.Instance.SetTaunt(Entity.GUID, isOn ? buff.releaserGUID : 0);
}
