using Tovrel.TestServers;

namespace Game.Tests;

/// <summary>A game that is connected to real servers on the loopback address.</summary>
public abstract class OnlineTest : IDisposable
{
    protected TestNetwork Network { get; } = new();

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        Network.Dispose();
    }

    protected TestGame Boot(AppSettings hosts, Dictionary<ModelStorage, object>? save = null) => TestGame.Booting(new()
    {
        Settings = hosts with { SaveKey = TestSetup.SaveKey },
        Save = save ?? [],
        Configure = start => start with { HttpHandler = Network.Handler },
    });
}
