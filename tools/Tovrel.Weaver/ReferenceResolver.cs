/*
 * Resolves references by file name without extension, reading each assembly on first use and
 * keeping it until Dispose. Passing itself on to the assemblies it reads makes their references
 * come from the same paths.
 */
namespace Tovrel.Weaver;

/// <summary>Finds assemblies among those that the compiler was given, and nowhere else.</summary>
internal sealed class ReferenceResolver(string[] paths) : IAssemblyResolver
{
    private readonly Dictionary<string, AssemblyDefinition> loaded = [];

    public AssemblyDefinition Resolve(AssemblyNameReference name) => loaded.GetValueOrDefault(name.Name)
        ?? (loaded[name.Name] = AssemblyDefinition.ReadAssembly(
            Array.Find(paths, path => Path.GetFileNameWithoutExtension(path) == name.Name)
                ?? throw new AssemblyResolutionException(name),
            new ReaderParameters { AssemblyResolver = this, InMemory = true }));

    /// <summary>
    /// The caller's parameters are ignored, since one cached copy serves every request for a name.
    /// </summary>
    public AssemblyDefinition Resolve(AssemblyNameReference name, ReaderParameters parameters) => Resolve(name);

    public void Dispose()
    {
        foreach (AssemblyDefinition assembly in loaded.Values)
        {
            assembly.Dispose();
        }
    }
}
