/*
 * Queues itself with Layout at most once however often it is invalidated, and applies its layout
 * when Layout calls Run.
 */
namespace Tovrel.Engine.UI;

/// <summary>Sets sizes or positions, and costs nothing until something that they depend on changes.</summary>
public abstract class LayoutBehaviour : UIBehaviour
{
    private bool isPending;

    internal void Invalidate()
    {
        if (IsActiveAndEnabled && !isPending)
        {
            isPending = true;
            Layout.Request(this);
        }
    }

    internal void Run()
    {
        // Cleared before Apply, so that a change made during it can queue another pass.
        isPending = false;
        try
        {
            if (IsActiveAndEnabled)
            {
                Apply();
            }
        }
        catch (Exception exception)
        {
            // An escaping exception would leave Layout's isApplying set and stop later passes.
            Log.Error(exception);
        }
    }

    protected override void OnEnabled() => Invalidate();

    protected override void OnResized() => Invalidate();

    private protected abstract void Apply();

    private protected void Change<T>(ref T member, T value)
    {
        member = value;
        Invalidate();
    }
}
