using System.Reflection;
using Tovrel.Engine.BehaviourTrees;

namespace Tovrel.Engine.Assets;

/// <summary>The components and tree nodes that content can name: the engine's, and those of the registered assemblies.</summary>
public static class ComponentTypes
{
    private static readonly HashSet<Assembly> Registered = [];
    private static readonly Dictionary<string, Type> ByName = [];
    private static readonly Dictionary<string, Type> NodesByName = [];

    static ComponentTypes() => Register(typeof(Component).Assembly);

    /// <summary>A host calls this with the game's assembly before it loads the boot scene. It holds for the process.</summary>
    public static void Register(Assembly assembly)
    {
        if (Registered.Add(assembly))
        {
            Add<Component>(assembly, ByName);
            Add<TreeNode>(assembly, NodesByName);
        }
    }

    internal static Type? Find(string name) => ByName.GetValueOrDefault(name);

    internal static Type? FindNode(string name) => NodesByName.GetValueOrDefault(name);

    private static void Add<TBase>(Assembly assembly, Dictionary<string, Type> byName)
    {
        foreach (Type type in assembly.GetTypes().Where(CanBeCreated<TBase>))
        {
            // Where two classes share a name, the later one goes by its full name.
            byName.TryAdd(type.Name, type);
            byName[type.FullName!] = type;
        }
    }

    private static bool CanBeCreated<TBase>(Type type) =>
        type.IsSubclassOf(typeof(TBase)) && type is { IsAbstract: false, IsGenericType: false }
            && type.GetConstructor([]) is not null;
}
