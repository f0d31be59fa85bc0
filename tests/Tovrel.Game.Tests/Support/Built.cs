using System.Reflection;

namespace Game.Tests;

/// <summary>The paths of the build that made these tests, which the project file writes into the assembly.</summary>
internal static class Built
{
    public static string ContentSource => Value(nameof(ContentSource));

    public static string ContentCache => Value(nameof(ContentCache));

    public static string ContentTool => Value(nameof(ContentTool));

    private static string Value(string key) =>
        typeof(Built).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(entry => entry.Key == key).Value!;
}
