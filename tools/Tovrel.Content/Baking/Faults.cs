using System.Collections.Concurrent;

namespace Tovrel.Content.Baking;

/// <summary>Collects the faults of a run, from any thread, so that a designer sees them all at once.</summary>
public sealed class Faults
{
    private readonly ConcurrentQueue<ContentException> found = [];

    /// <param name="file">The path under the content folder.</param>
    public void Add(string file, int line, string problem) => found.Enqueue(new ContentException(file, line, problem));

    /// <summary>Runs the work and notes the fault that it throws, if it does.</summary>
    public bool Try(Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (ContentException fault)
        {
            found.Enqueue(fault);
            return false;
        }
    }

    internal void ThrowIfAny()
    {
        if (!found.IsEmpty)
        {
            var inOrder = found.OrderBy(fault => fault.File, StringComparer.Ordinal).ThenBy(fault => fault.Line);
            throw new ContentFaultsException([.. inOrder.DistinctBy(fault => fault.Message)]);
        }
    }
}

/// <summary>The content has faults; nothing that was built before has been changed.</summary>
public sealed class ContentFaultsException(IReadOnlyList<ContentException> faults)
    : Exception(string.Join('\n', faults.Select(fault => fault.Message)))
{
    public IReadOnlyList<ContentException> Faults => faults;
}
