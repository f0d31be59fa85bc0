using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Tovrel.Desktop.Tests.Support;

/// <summary>Waits for another process, in real time.</summary>
internal static class Wait
{
    /// <summary>Far longer than anything takes, so that a busy machine fails no test.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public static void Until(
        Func<bool> condition, Func<string>? context = null, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(20))
        {
            Assert.True(waited.Elapsed < Patience, $"Waited in vain for: {what}\n{context?.Invoke()}");
        }
    }
}
