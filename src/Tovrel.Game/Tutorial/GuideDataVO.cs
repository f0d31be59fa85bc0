namespace Game;

/// <summary>What the overlay shows for a step.</summary>
/// <param name="FingerDir">1: the hand points down, with the bubble above it.</param>
/// <param name="isStrongGuide">All but the target is dimmed and takes no touches.</param>
public readonly record struct GuideDataVO(
    string? GuideDialog, int FingerDir, string TargetWindow, string? TargetComponent, bool isStrongGuide)
{
    public const int FromAbove = 1;
}
