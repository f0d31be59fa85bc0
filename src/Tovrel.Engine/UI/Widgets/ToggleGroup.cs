namespace Tovrel.Engine.UI;

/// <summary>Keeps at most one of the live toggles below it on. The one that goes off is told first.</summary>
public sealed class ToggleGroup : Behaviour
{
    /// <summary>Whether a tap may switch off the toggle that is on. Code always may.</summary>
    [Data]
    public bool AllowSwitchOff { get; set; }

    internal List<Toggle> Members { get; } = [];

    internal void SwitchOffAllBut(Toggle chosen)
    {
        // A listener may add or remove toggles.
        foreach (Toggle member in Members.ToArray())
        {
            if (member != chosen)
            {
                member.IsOn = false;
            }
        }
    }
}
