namespace Tovrel.Engine.UI;

/// <summary>Runs the layouts that are out of date, at the end of each frame. A changed size wakes those it affects.</summary>
public static class Layout
{
    /// <summary>Far more than any window needs; only layouts that feed each other get here.</summary>
    private const int MostPasses = 64;

    private static readonly Queue<LayoutBehaviour> Pending = new();
    private static bool isApplying;

    static Layout() => Runtime.Starting += Pending.Clear;

    /// <summary>Brings every canvas and layout up to date now, for code that is about to read a size or a position.</summary>
    public static void Force()
    {
        Canvases.FitScreen();
        ApplyPending();
    }

    internal static void Request(LayoutBehaviour layout) => Pending.Enqueue(layout);

    internal static void ApplyPending()
    {
        if (isApplying)
        {
            return;
        }

        isApplying = true;
        for (int pass = 0; pass < MostPasses && Pending.Count > 0; pass++)
        {
            for (int count = Pending.Count; count > 0; count--)
            {
                Pending.Dequeue().Run();
            }
        }

        isApplying = false;
        if (Pending.TryPeek(out LayoutBehaviour? restless))
        {
            Log.Error($"The layout of \"{restless.Transform.Path}\" never settles.");
            restless.Enabled = false;
        }
    }
}
