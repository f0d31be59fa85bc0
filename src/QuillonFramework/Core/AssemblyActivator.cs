using System.Reflection;

namespace QuillonFramework;

/// <summary>Creates the game's classes by name, so that the framework needs no reference to the game.</summary>
public static class AssemblyActivator
{
    private static readonly Lazy<Dictionary<string, Type>> GameClasses = new(() => AppDomain.CurrentDomain.GetAssemblies()
        .Where(IsGameModule)
        .SelectMany(assembly => assembly.GetTypes())
        .DistinctBy(type => type.FullName)
        .ToDictionary(type => type.FullName!));

    /// <summary>
    /// A new object of the game's class with exactly this qualified name; null, and an error logged, if it fails.
    /// </summary>
    public static object? CreateInstance(string typeName, params object?[] args)
    {
        if (!GameClasses.Value.TryGetValue(typeName, out Type? type))
        {
            Log.Error($"Cannot find class type: {typeName} ({WhatIsLookedFor(typeName)})");
            return null;
        }

        try
        {
            return Activator.CreateInstance(type, args);
        }
        catch (Exception exception)
        {
            Log.Error(exception);
            return null;
        }
    }

    /// <summary>A class put in the wrong namespace, or in none, looks right in its file and builds: say where it is.</summary>
    private static string WhatIsLookedFor(string typeName)
    {
        string shortName = typeName[(typeName.LastIndexOfAny(['.', '+']) + 1)..];
        string[] namesakes = [.. GameClasses.Value.Values
            .Where(type => type.Name == shortName)
            .Select(type => type.Namespace is null ? "in no namespace" : $"as {type.FullName}")];
        string found = namesakes.Length == 0
            ? $"has no class called {shortName}"
            : $"has {shortName} {string.Join(" and ", namesakes)}";
        return $"the name must be exact, namespace included, and the class in the game's own assemblies; the game {found}";
    }

    private static bool IsGameModule(Assembly assembly)
    {
        try
        {
            return assembly.IsDefined(typeof(GameModuleAttribute));
        }
        catch (FileNotFoundException)
        {
            // A tool that was put into the process may bear attributes from libraries that are not here.
            return false;
        }
    }
}
