using Tovrel.Engine.Device;

namespace QuillonFramework;

/// <summary>The start-up template. A game derives from it, fills in the steps and puts one in its boot scene.</summary>
public class ApplicationEntry : NotifierBehaviour
{
    protected override void OnCreated()
    {
        Log.Enabled = BuildKind.IsDebug;
        Display.NeverSleep = true;
    }

    protected override void OnFirstFrame() => OnLaunch();

    /// <summary>Starts the asset catalogue; <see cref="InitializeLoadConfigs"/> follows when it is ready.</summary>
    protected virtual void OnLaunch() =>
        ResourceManager.Instance.Initialize(new CatalogueProvider { InitializedCallback = InitializeLoadConfigs });

    /// <summary>Loads the game's data, and calls <see cref="OnStart"/> once that is there.</summary>
    protected virtual void InitializeLoadConfigs() { }

    protected virtual void InitializeCommands() { }

    protected virtual void InitializeProxy() { }

    protected virtual void InitializeMediator() { }

    protected virtual void InitializeComponentSystem() { }

    /// <summary>Fills the facade. An override calls the base first.</summary>
    protected virtual void OnStart()
    {
        Facade.RegisterProxy(new MediatorCacheProxy());
        InitializeProxy();
        InitializeCommands();
        InitializeMediator();
        InitializeComponentSystem();
    }

    protected virtual void OnStop() { }

    protected sealed override void OnQuit()
    {
        OnStop();
        Facade.RemoveProxy(MediatorCacheProxy.NAME);
    }
}
