using Tovrel.Headless;

namespace Tovrel.Engine.Tests;

internal static class HostExtensions
{
    /// <summary>Runs frames of a chosen length, for tests that count time exactly.</summary>
    public static void Step(this HeadlessHost host, int frames, float secondsEach)
    {
        for (int i = 0; i < frames; i++)
        {
            host.Clock.Advance(TimeSpan.FromSeconds(secondsEach));
            Runtime.Frame();
        }
    }
}
