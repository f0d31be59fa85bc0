namespace Tovrel.Headless;

/// <summary>Measures garbage, which per-frame code must not make.</summary>
public static class Allocations
{
    /// <summary>The bytes that the work allocates on this thread.</summary>
    public static long Of(Action work)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        work();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
