/*
 * Gives each test its own engine host, starts the resource manager on the catalogue and steps one
 * frame before the test's own constructor body runs. Disposing of the host ends the engine again.
 */
using Tovrel.Engine.Assets;

namespace QuillonFramework.Tests;

/// <summary>A running engine whose catalogue is ready, and holds only what the test supplies.</summary>
public abstract class FrameworkTest : IDisposable
{
    protected FrameworkTest()
    {
        ResourceManager.Instance.Initialize(new CatalogueProvider());
        Host.Step();
    }

    protected HeadlessHost Host { get; } = new();

    protected static TimerManager Timers => TimerManager.Instance;

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        Host.Dispose();
    }

    /// <summary>
    /// Stores a factory, so the template is made when it is loaded and not here.
    /// </summary>
    protected static void SupplyTemplate(string key) => Catalogue.Supplied.Add(key, () => GameObject.CreateDetached(key));

    protected int Warnings(string text) =>
        Host.LogLines.Count(line => line.Level == LogLevel.Warning && line.Message.Contains(text, StringComparison.Ordinal));
}
