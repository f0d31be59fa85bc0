using System.Runtime.InteropServices;

namespace Game;

/// <summary>
/// The buffs on a unit. What they do is carried by one component for each kind, so two buffs of a kind have the effect of one,
/// and it ends with the first of them to go.
/// </summary>
public sealed class BuffComponent : BaseComponent
{
    private const int Unlimited = -1;

    /// <summary>By buff id, oldest first.</summary>
    public OrderedDictionary<int, BuffPropertyVO> buffList { get; } = [];

    public override void OnDetach(Entity entity)
    {
        Clear();
        base.OnDetach(entity);
    }

    /// <summary>Lays the buff on, or another layer of it.</summary>
    public void AddBuff(int buffId, ulong releaserGUID)
    {
        if (!buffList.ContainsKey(buffId))
        {
            BuffCfg row = DataTableProxy.Instance.GetBuffCfg(buffId);
            var buff = new BuffPropertyVO(row, DataTableProxy.Instance.GetBuffTypeCfg(row.buffTypeID), releaserGUID);
            buffList.Add(buffId, buff);
            AddBuffComponent(buff);
        }

        AddLayer(buffId);
    }

    /// <summary>At the limit nothing happens: no layer gets more time either.</summary>
    public void AddLayer(int buffId)
    {
        if (buffList.TryGetValue(buffId, out BuffPropertyVO? buff)
            && (buff.Type.maxLayer == Unlimited || buff.curLayer < buff.Type.maxLayer))
        {
            buff.Timers.Add(buff.buffDurction);
            if (buff.Type.isTesetTime)
            {
                CollectionsMarshal.AsSpan(buff.Timers).Fill(buff.buffDurction);
            }
        }
    }

    /// <summary>A layer has run out. This is when poison strikes, so the unit may be gone afterwards.</summary>
    public void SubLayer(int buffId)
    {
        if (buffList.TryGetValue(buffId, out BuffPropertyVO? buff) && buff.curLayer > 0)
        {
            buff.Timers.RemoveAt(Math.Max(buff.Timers.FindLastIndex(static left => left <= 0), 0));
            Entity.GetComponent<BuffHpSkillComponent>()?.BuffAction();
        }
    }

    /// <summary>Removes the buffs whose last layer has run out.</summary>
    public void RemoveBuff()
    {
        for (int i = buffList.Count - 1; i >= 0; i--)
        {
            if (buffList.GetAt(i) is (var id, { curLayer: 0 }))
            {
                RemoveBuff(id);
            }
        }
    }

    public void RemoveBuff(int buffId)
    {
        if (buffList.Remove(buffId, out BuffPropertyVO? buff))
        {
            buff.Visual.Entity?.Destroy();
            RemoveBuffComponent(buff.Type.buffType);
        }
    }

    public void Clear()
    {
        while (buffList.Count > 0)
        {
            RemoveBuff(buffList.GetAt(0).Key);
        }
    }

    public void AddBuffComponent(BuffPropertyVO buff)
    {
        if (EffectOf(buff.Type.buffType) is { } type
            && (Entity.GetComponent(type) ?? Entity.AddComponent(type, buff)) is BuffHpSkillComponent poison)
        {
            (poison.buffVo, poison.addOrSubHp) = (buff, false);
        }
    }

    public void RemoveBuffComponent(BuffTypeEnum kind)
    {
        if (EffectOf(kind) is { } type)
        {
            Entity.GetComponent(type)?.Destroy();
        }
    }

    private static Type? EffectOf(BuffTypeEnum kind) => kind switch
    {
        BuffTypeEnum.Attribute => typeof(BuffAttributeComponent),
        BuffTypeEnum.HPSkill => typeof(BuffHpSkillComponent),
        BuffTypeEnum.GodState => typeof(BuffGodSatteComponent),
        BuffTypeEnum.DizzyState => typeof(BuffDizzyStateComponent),
        BuffTypeEnum.Taunt => typeof(BuffTauntComponent),
        _ => null,
    };
}
