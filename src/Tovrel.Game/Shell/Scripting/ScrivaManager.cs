/*
 * Initialize makes the environment and then loads the script assets; OnScriptsLoaded puts them in
 * the table that CustomLoader reads, runs the common main script, starts the LuaUpdater and calls
 * back. StartGame and StartHotfix belong after that callback, as their modules are looked up in
 * the same table. Script calls go through SafeDoString, which does nothing while there is no
 * environment.
 */
using Tovrel.Lua;

namespace Game;

/// <summary>The host of the one Lua environment. No fault of a script gets past it: it is logged, and the game goes on.</summary>
public sealed class ScrivaManager : SingletonBehaviour<ScrivaManager>
{
    public const string CommonMainScriptName = "Common.Main";
    public const string GameMainScriptName = "GameMain";

    private const string HotfixMainScriptName = "HotfixMain";
    private const string ScriptLabel = "Lua";
    private const int FramesBetweenCollections = 1000;

    /// <summary>
    /// Keyed by asset name, which must match the name the loader is asked for letter for letter,
    /// "Common.Main" say.
    /// </summary>
    private static readonly Dictionary<string, byte[]> m_LuaScripts = [];

    // It outlives the manager: objects that are destroyed later in the quit may still run overrides.
    private static LuaEnvironment? m_LuaEnv;

    private LuaUpdater? m_LuaUpdater;
    private Action? initializedCallback;

    /// <summary>
    /// Static state outlives a run within one process, so each start clears what the last one left.
    /// </summary>
    static ScrivaManager() => Runtime.Starting += () =>
    {
        m_LuaEnv?.Dispose();
        m_LuaEnv = null;
        m_LuaScripts.Clear();
    };

    /// <summary>"GameMain.Start()" has been called.</summary>
    public bool GameStarted { get; private set; }

    public LuaEnvironment? Env => m_LuaEnv;

    /// <summary>The text of the module that <c>require</c> asks for, or null.</summary>
    public static byte[]? CustomLoader(ref string filepath) => m_LuaScripts.GetValueOrDefault(filepath);

    /// <summary>Loads the scripts. The callback comes even when they cannot be loaded.</summary>
    public void Initialize(Action? callback)
    {
        initializedCallback = callback;
        InitLuaEnv();
        ResourceManager.Instance.LoadAssetsAsync<TextAsset>(ScriptLabel, OnScriptsLoaded);
    }

    public void InitLuaEnv()
    {
        // The updater holds functions of the old environment, so it lets go of them before that is
        // disposed.
        m_LuaUpdater?.OnDispose();
        m_LuaEnv?.Dispose();
        // Set before the try, so that a constructor that throws leaves null here and not a
        // disposed environment.
        m_LuaEnv = null;
        GameStarted = false;
        try
        {
            m_LuaEnv = new LuaEnvironment(new LuaOptions
            {
                Assemblies = [typeof(ScrivaManager).Assembly, typeof(ResourceManager).Assembly, typeof(Runtime).Assembly],
                Loader = name => CustomLoader(ref name),
                Print = Log.Info,
                Report = Log.Error,
            });
            m_LuaEnv.AddBuiltIn("pb", ProtobufModule.Open);
            m_LuaEnv.AddBuiltIn("rapidjson", JsonModule.Open);
        }
        catch (Exception fault) when (fault is DllNotFoundException or BadImageFormatException or LuaException)
        {
            Log.Warning(fault.Message);
            Log.Error("InitLuaEnv null!!!");
        }
    }

    public void OnInit()
    {
        if (m_LuaEnv is { } environment)
        {
            // Runs before the updater starts, which looks up its globals only once.
            LoadScript(CommonMainScriptName);
            m_LuaUpdater = GameObject.GetOrAddComponent<LuaUpdater>();
            m_LuaUpdater.OnInit(environment);
        }
    }

    public void LoadScript(string name) => SafeDoString($"require('{name}')");

    public void ReloadScript(string name)
    {
        // "require" hands back a module it has already loaded without running it, so its entry is
        // cleared first.
        SafeDoString($"package.loaded['{name}'] = nil");
        LoadScript(name);
    }

    /// <summary>
    /// A fault is only logged, so the caller cannot tell that the text failed and goes on to its
    /// next step.
    /// </summary>
    public void SafeDoString(string text)
    {
        try
        {
            m_LuaEnv?.DoString(text);
        }
        catch (Exception fault)
        {
            Log.Error($"Scriva exception : {fault.Message}\n {fault.StackTrace}");
        }
    }

    public void StartGame()
    {
        if (m_LuaEnv is not null)
        {
            LoadScript(GameMainScriptName);
            SafeDoString("GameMain.Start()");
            // Set even when the script threw, so the quit call in OnDelete is still made.
            GameStarted = true;
        }
    }

    /// <summary>
    /// A restart stops the running hotfix before its module is run afresh; otherwise the module
    /// runs only if it was not loaded yet. "Start" is called either way.
    /// </summary>
    public void StartHotfix(bool restart)
    {
        if (restart)
        {
            StopHotfix();
            ReloadScript(HotfixMainScriptName);
        }
        else
        {
            LoadScript(HotfixMainScriptName);
        }

        SafeDoString("HotfixMain.Start()");
    }

    public void StopHotfix() => SafeDoString("HotfixMain.Stop()");

    protected override void OnUpdate(float deltaTime)
    {
        m_LuaEnv?.Tick();
        // A full collection comes at frames 1000, 2000 and so on.
        if (Time.FrameCount % FramesBetweenCollections == 0)
        {
            m_LuaEnv?.FullGc();
        }
    }

    protected override void OnDelete()
    {
        if (GameStarted)
        {
            SafeDoString("GameMain.OnApplicationQuit()");
            // Cleared so that a second call does not tell the scripts of the quit again.
            GameStarted = false;
        }

        base.OnDelete();
    }

    private void OnScriptsLoaded(IList<TextAsset>? scripts)
    {
        m_LuaScripts.Clear();
        if (scripts is null)
        {
            Log.Error("The scripts cannot be loaded; the game starts without them.");
        }

        foreach (TextAsset script in scripts ?? [])
        {
            if (!m_LuaScripts.TryAdd(script.Name, script.Bytes))
            {
                Log.Error($"Two scripts are named \"{script.Name}\"; the first is used.");
            }
        }

        // The table must be filled by now, as OnInit requires the main script from it; the
        // callback follows, so its receiver finds the common script already run.
        Log.Guard(OnInit);
        Log.Guard(initializedCallback);
        if (scripts is not null)
        {
            ResourceManager.Instance.ReleaseAssets(scripts);
        }
    }
}
