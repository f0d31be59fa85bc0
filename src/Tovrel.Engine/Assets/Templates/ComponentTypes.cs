using System.Reflection;

namespace Tovrel.Engine.Assets;

/// <summary>The component classes that content can name: the engine's, and those of the registered assemblies.</summary>
public static class ComponentTypes
{
    private static readonly HashSet<Assembly> Registered = [];
    private static readonly Dictionary<string, Type> ByName = [];

    static ComponentTypes() => Register(typeof(Component).Assembly);

    /// <summary>A host calls this with the game's assembly before it loads the boot scene. It holds for the process.</summary>
    public static void Register(Assembly assembly)
    {
        if (Registered.Add(assembly))
        {
            foreach (Type type in assembly.GetTypes().Where(CanBeAdded))
            {
                // Where two classes share a name, the later one goes by its full name.
                ByName.TryAdd(type.Name, type);
                ByName[type.FullName!] = type;
            }
        }
    }

    internal static Type? Find(string name) => ByName.GetValueOrDefault(name);

    private static bool CanBeAdded(Type type) =>
        type.IsSubclassOf(typeof(Component)) && type is { IsAbstract: false, IsGenericType: false }
            && type.GetConstructor([]) is not null;
}
