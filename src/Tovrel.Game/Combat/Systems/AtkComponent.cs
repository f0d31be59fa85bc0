namespace Game;

/// <summary>A unit's reach and the rhythm of its attacks.</summary>
public sealed class AtkComponent : BaseComponent
{
    /// <summary>The width of the band within which it can attack, in movement squares, with its own in the middle.</summary>
    public int atkRangeHorizontal;

    public int atkRangeVertical;

    /// <summary>Seconds until it may attack again.</summary>
    public float atkCDTime;

    /// <summary>It stands on its reserved square; it never attacks on the move.</summary>
    public bool CanCheck { get; set; }

    /// <summary>The target is within the band.</summary>
    public bool CanAtk { get; set; }

    /// <summary>Its attacks so far, over all fights.</summary>
    public int AttackNum { get; set; }

    /// <summary>For a unit that keeps its distance: the target is within the band's depth.</summary>
    public bool CanAtkWithBathXAxis { get; set; }

    public bool Attacking => atkCDTime >= 0;

    public override void OnAttach(Entity entity, object? userdata)
    {
        base.OnAttach(entity, userdata);
        (atkCDTime, AttackNum) = (0, 0);
        CanCheck = CanAtk = CanAtkWithBathXAxis = false;
    }
}
