namespace Game;

/// <summary>The battle's overlay: a health bar over every unit, and a rising number for every hit and heal.</summary>
public sealed class HUDWindow : UIWindow
{
    private const float LabelRise = 200;

    /// <summary>About what a crowded fight shows; they are made with the window rather than in the thick of it.</summary>
    private const int LabelsAtOnce = 48;

    private readonly Dictionary<ulong, HealthBarComponent> healthBarDic = [];
    private GameObject healthBarObject = null!;
    private GameObject labelBoxObject = null!;
    private int labelsShown;

    public IReadOnlyDictionary<ulong, HealthBarComponent> HealthBars => healthBarDic;

    /// <summary>Does nothing for a unit that has a bar, or that is still loading.</summary>
    public void ReigsterHealthComponent(ulong targetGuid)
    {
        if (!healthBarDic.ContainsKey(targetGuid) && BattleProxy.Instance.GetPropertyToDic(targetGuid) is { } record)
        {
            healthBarDic[targetGuid] = AddComponent<HealthBarComponent>(healthBarObject.Spawn(transform), record);
        }
    }

    public void RemoveHealthComponent(ulong targetGuid)
    {
        if (healthBarDic.Remove(targetGuid, out HealthBarComponent? bar))
        {
            bar.Destroy();
        }
    }

    public void AddDamageLabelComponent(DamageLabelBoxParam labelParam) =>
        AddComponent<LabelBoxComponent>(labelBoxObject.Spawn(transform), labelParam with { distance = LabelRise })
            .TakeLane(labelsShown++);

    /// <param name="duration">Milliseconds for which the icon stays.</param>
    public void OnNpcReleaseSkill(ulong targetUid, int skillId, float duration) =>
        healthBarDic.GetValueOrDefault(targetUid)?.OnNpcReleaseSkill(skillId, duration);

    public void HealthBarOnBattleBefore()
    {
        foreach (HealthBarComponent bar in healthBarDic.Values)
        {
            bar.OnBattleBefore();
        }
    }

    public void HealthBarOnBattleAfter()
    {
        foreach (HealthBarComponent bar in healthBarDic.Values)
        {
            bar.OnBattleAfter();
        }
    }

    /// <summary>Takes every bar and number away, and gives up their pools.</summary>
    public void OnWindowClose()
    {
        healthBarDic.Clear();
        while (components.Count > 0)
        {
            components[^1].Destroy();
        }

        healthBarObject.DestroyPooled();
        labelBoxObject.DestroyPooled();
    }

    protected override void OnCreate(GameObject go, object? userdata)
    {
        base.OnCreate(go, userdata);
        (healthBarObject, labelBoxObject) = (FindObject("Panel/HealthBar"), FindObject("Panel/LabelBox"));
        healthBarObject.CreatePool();
        labelBoxObject.CreatePool(LabelsAtOnce);

        // The first units may have loaded before this window did.
        foreach (Entity unit in BattleMapProxy.Instance.Units)
        {
            ReigsterHealthComponent(unit.GUID);
        }

        EnableUpdate(true);
        UIManager.Instance.CloseWindow(UIConfig.Loading);
    }

    protected override void OnUpdate(float deltaTime)
    {
        foreach (HealthBarComponent bar in healthBarDic.Values)
        {
            bar.OnUpadate();
        }
    }

    protected override void OnDelete()
    {
        OnWindowClose();
        base.OnDelete();
    }
}
