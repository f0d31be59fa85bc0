namespace Game;

/// <summary>Owns the indicator that shows, while heroes are placed, where a unit's opening skill will act.</summary>
public abstract class PreviewComponent : BaseComponent
{
    private static readonly Vector3 OutOfSight = new(0, 1000, 0);

    private EntityRef effect;

    /// <summary>The GUID of the indicator, or 0 before there is one.</summary>
    public ulong effectGuid => effect.GUID;

    protected static BattleMapProxy Map => BattleMapProxy.Instance;

    protected abstract int EffectId { get; }

    /// <summary>The one child to show, of a template that serves several previews.</summary>
    protected virtual string? Variant => null;

    public override void OnDetach(Entity entity)
    {
        Reset();
        base.OnDetach(entity);
    }

    /// <summary>Takes the indicator away; the next deployment makes a new one.</summary>
    public virtual void Reset()
    {
        effect.Entity?.Destroy();
        effect = default;
    }

    /// <summary>One frame of the preview; nothing happens outside deployment.</summary>
    public void Refresh()
    {
        if (!Map.IsMapStageType(MapStageType.MapEmbattleUpdate))
        {
            return;
        }

        if (effect.Entity is not { } indicator)
        {
            Reset();
            effect = indicator = Entity.Create();
            indicator.Position = OutOfSight;
            indicator.LoadGameObject(DataTableProxy.Instance.GetEffectPath(EffectId), null, ShowVariant, Variant);
        }

        bool isShown = Aim(indicator);
        indicator.gameObject?.SetActive(isShown);
    }

    /// <summary>Points the indicator at where the skill would act now, and says whether it would act at all.</summary>
    protected abstract bool Aim(Entity indicator);

    private static void ShowVariant(Entity indicator, object? variant)
    {
        if (variant is string name)
        {
            foreach (Transform child in indicator.transform!.Children)
            {
                child.GameObject.SetActive(child.Name == name);
            }
        }
    }
}
