namespace Tovrel.Engine.UI;

/// <summary>A switch. While it is live it belongs to the nearest <see cref="ToggleGroup"/> above it.</summary>
public sealed class Toggle : Pressable
{
    private ToggleGroup? group;

    /// <summary>Raised for a change by the player or by code, and again for a tap on a toggle that its group keeps on.</summary>
    public event Action<bool>? ValueChanged;

    [Data]
    public bool IsOn
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Apply();
                ValueChanged?.Invoke(value);
            }
        }
    }

    /// <summary>Active only while it is on.</summary>
    [Data]
    public GameObject? Checkmark { get; set; }

    /// <summary>Active only while it is off.</summary>
    [Data]
    public GameObject? OffMark { get; set; }

    /// <summary>The image that stands for the toggle, for code that changes its look.</summary>
    [Data]
    public Image? TargetGraphic { get; set; }

    protected override void OnEnabled()
    {
        Join(GameObject.GetComponentInParent<ToggleGroup>());
        Apply();
    }

    protected override void OnParentChanged() => OnEnabled();

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Join(null);
    }

    private protected override void OnTapped()
    {
        if (IsOn && group is { Enabled: true, AllowSwitchOff: false })
        {
            ValueChanged?.Invoke(true);
        }
        else
        {
            IsOn = !IsOn;
        }
    }

    private void Join(ToggleGroup? next)
    {
        group?.Members.Remove(this);
        group = next;
        group?.Members.Add(this);
    }

    private void Apply()
    {
        Checkmark?.SetActive(IsOn);
        OffMark?.SetActive(!IsOn);
        if (IsOn && group is { Enabled: true })
        {
            group.SwitchOffAllBut(this);
        }
    }
}
