using System.Text;

namespace Tovrel.Lua;

/// <summary>One Lua 5.4 interpreter with its way into C#. It runs only on the thread that made it.</summary>
public sealed partial class LuaEnvironment : IDisposable
{
    private const string SourceOnly = "t";
    private const long GlobalsSlot = 2;

    private readonly LuaState main = new(openLibs: false);
    private readonly LuaOptions options;
    private readonly OverrideTable overrides = new();
    private readonly Dictionary<string, Func<LuaEnvironment, TableLiteral>> builtIns = [];
    private readonly LuaFunction? messageHandler;
    private bool disposed;

    public LuaEnvironment(LuaOptions options)
    {
        this.options = options;
        running = main;
        dispatch = Dispatch;
        release = Release;
        var classes = new ClassCatalogue(options.Assemblies);
        var members = new Members(classes);
        metamethods = new Metamethods(members).All;
        AddBuiltIn("host", _ => HostModule.Open(classes, members));
        AddBuiltIn("overrides", _ => overrides.Open());

        using Scope scope = Enter();
        OpenLibraries();
        (objectMetatable, objectCache) = (NewObjectMetatable(), NewWeakTable());
        messageHandler = RunPrelude();
    }

    /// <summary>The C# objects that Lua holds or has not yet collected.</summary>
    public int HeldObjects => objects.Count;

    /// <summary>Makes <c>require(name)</c> yield a table built in C#, on first use.</summary>
    public void AddBuiltIn(string name, Func<LuaEnvironment, TableLiteral> open) => builtIns[name] = open;

    /// <summary>Runs source text in the global environment, and returns what it returns.</summary>
    /// <exception cref="LuaException">The text has a syntax error, or raises an error.</exception>
    public object?[] DoString(string text, string chunkName = "chunk") =>
        [.. Load(Encoding.UTF8.GetBytes(text), chunkName).Call().Select(value => Conversion.To(value, typeof(object)))];

    /// <summary>The global function of that name, or null.</summary>
    public LuaFunction? GetFunction(string name)
    {
        using Scope scope = Enter();
        running.RawGetInteger(LuaRegistry.Index, GlobalsSlot);
        Push(name);
        running.RawGet(-2);
        return Read(-1) as LuaFunction;
    }

    /// <summary>Lets Lua collect the functions and tables that C# has dropped. Cheap enough for every frame.</summary>
    public void Tick()
    {
        if (!dropped.IsEmpty && !disposed)
        {
            ReleaseDropped();
        }
    }

    public void FullGc()
    {
        using Scope scope = Enter();
        running.GarbageCollector(KeraLua.LuaGC.Collect, 0);
    }

    /// <summary>Also empties the slots of its scripts. Called from a script, it closes Lua once that has returned.</summary>
    public void Dispose()
    {
        disposed = true;
        overrides.ClearAll();
        CloseIfIdle();
    }

    private void OpenLibraries()
    {
        // All but "io", whose files would be a second kind of userdata.
        main.OpenBasicLibrary();
        main.OpenPackageLibrary();
        main.OpenCoroutineLibrary();
        main.OpenTableLibrary();
        main.OpenStringLibrary();
        main.OpenUTF8Library();
        main.OpenMathLibrary();
        main.OpenOSLibrary();
        main.OpenDebugLibrary();
    }

    private LuaFunction RunPrelude()
    {
        using var source = new MemoryStream();
        typeof(LuaEnvironment).Assembly.GetManifestResourceStream("prelude.lua")!.CopyTo(source);
        running.PushCFunction(dispatch);
        HostFunction print = arguments =>
        {
            options.Print(arguments.Get<string>(0));
            return Results.None;
        };
        return (LuaFunction)Load(source.ToArray(), "=prelude").Call(
            Read(-1), objectMetatable, TableLiteral.Sequence(metamethods.Select(metamethod => metamethod.Event)),
            (HostFunction)FindModule, print, Stride, (HostFunction)(_ => ++strides <= MostStrides))[0]!;
    }

    private object? FindModule(Arguments arguments)
    {
        string name = arguments.Get<string>(0);
        if (builtIns.TryGetValue(name, out var open))
        {
            return open(this);
        }

        byte[]? source = options.Loader(name);
        return source.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? source![Encoding.UTF8.Preamble.Length..] : source;
    }

    private LuaFunction Load(byte[] source, string chunkName)
    {
        using Scope scope = Enter();
        ThrowUnlessOk(running.LoadBuffer(source, chunkName, SourceOnly));
        return (LuaFunction)Read(-1)!;
    }
}
