using Tovrel.TestServers;

namespace QuillonFramework.Tests;

/// <summary>A running engine that is connected to a network of real servers on the loopback address.</summary>
public abstract class NetworkTest : IDisposable
{
    protected NetworkTest() =>
        Host = new HeadlessHost(new() { Configure = start => start with { HttpHandler = Network.Handler } });

    protected TestNetwork Network { get; } = new();

    protected HeadlessHost Host { get; }

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        Host.Quit();
        Network.Dispose();
        Host.Dispose();
    }

    /// <summary>For a test whose server never answers.</summary>
    protected void DoNotWaitForServers() => Host.NetworkPatience = TimeSpan.Zero;

    /// <summary>Waits in real time, with the engine's clock standing still.</summary>
    protected static void WaitFor(Func<bool> condition) => Assert.True(SpinWait.SpinUntil(condition, TimeSpan.FromMinutes(1)));
}
