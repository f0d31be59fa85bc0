namespace Tovrel.Lua;

/// <summary>
/// The classes that scripts can reach: all of the program's own, and those of the base library that only hold or compute values.
/// The rest of it has too many ways to end the process.
/// </summary>
internal sealed class ClassCatalogue(Assembly[] own)
{
    private static readonly string[] OpenNamespaces = ["System.Collections.Generic", "System.Numerics"];
    private static readonly string[] ClosedNamespaces = ["System.Reflection", "System.Runtime", "System.Threading"];

    private static readonly Type[] OpenClasses =
    [
        typeof(Math), typeof(MathF), typeof(DateTime), typeof(DateTimeOffset), typeof(DateOnly), typeof(TimeSpan), typeof(Guid),
        typeof(ValueTuple<,>), typeof(ValueTuple<,,>), typeof(ValueTuple<,,,>),
    ];

    /// <summary>By C# keyword or full name; a nested class is <c>Outer+Inner</c>, a generic one <c>List`1</c>.</summary>
    public Type Find(string name) => Signatures.Keywords.FirstOrDefault(keyword => keyword.Value == name).Key
        ?? own.Append(typeof(object).Assembly).Append(typeof(Stack<>).Assembly)
            .Select(assembly => assembly.GetType(name))
            .FirstOrDefault(type => type is not null && IsOpen(type))
        ?? throw new LuaException($"scripts know no class named '{name}'");

    public bool IsOwn(Type type) => own.Contains(type.Assembly);

    /// <summary>Whether its constructors and static members may be used.</summary>
    public bool IsOpen(Type type) => IsOwn(type)
        || type.IsEnum
        || Signatures.Keywords.ContainsKey(type)
        || (type.IsVisible && OpenNamespaces.Contains(type.Namespace))
        || OpenClasses.Contains(type.IsGenericType ? type.GetGenericTypeDefinition() : type);

    /// <summary>Whether even an object of it, once the game has handed one over, can only be passed on.</summary>
    public static bool IsClosed(Type type) =>
        ClosedNamespaces.Any(name => type.Namespace?.StartsWith(name, StringComparison.Ordinal) == true);
}
