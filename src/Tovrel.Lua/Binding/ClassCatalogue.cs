namespace Tovrel.Lua;

/// <summary>
/// The classes that scripts can reach: all of the program's own, and those of the base library that only hold or compute values.
/// The rest of it has too many ways to end the process.
/// </summary>
internal sealed class ClassCatalogue(Assembly[] own)
{
    private const string Collections = "System.Collections.Generic";

    // The runtime's type loader recurses over a type's parts, with no limit of its own.
    private const int LongestName = 200;
    private const int DeepestNesting = 8;

    private static readonly string[] ClosedNamespaces = ["System.Reflection", "System.Runtime", "System.Threading"];

    private static readonly Type[] OpenClasses =
    [
        typeof(Math), typeof(MathF), typeof(DateTime), typeof(DateTimeOffset), typeof(DateOnly), typeof(TimeSpan), typeof(Guid),
        typeof(ValueTuple<,>), typeof(ValueTuple<,,>), typeof(ValueTuple<,,,>),
        typeof(Vector2), typeof(Vector3), typeof(Vector4), typeof(Quaternion), typeof(Matrix4x4),
    ];

    /// <summary>By C# keyword or full name; a nested class is <c>Outer+Inner</c>, a generic one <c>List`1</c>.</summary>
    public Type Find(string name) => Signatures.Keywords.FirstOrDefault(keyword => keyword.Value == name).Key
        ?? own.Append(typeof(object).Assembly).Append(typeof(Stack<>).Assembly)
            .Select(assembly => name.Length <= LongestName ? assembly.GetType(name) : null)
            .FirstOrDefault(type => type is not null && IsOpen(type))
        ?? throw new LuaException($"scripts know no class named '{name}'");

    public static Type AsTypeArgument(Type type) =>
        Nesting(type) < DeepestNesting ? type : throw new LuaException("the type arguments are nested too deeply");

    public bool IsOwn(Type type) => own.Contains(type.Assembly);

    /// <summary>Whether its constructors and static members may be used.</summary>
    public bool IsOpen(Type type) => IsOwn(type)
        || type.IsEnum
        || Signatures.Keywords.ContainsKey(type)
        || (type.IsVisible && type.Namespace == Collections)
        || OpenClasses.Contains(type.IsGenericType ? type.GetGenericTypeDefinition() : type);

    /// <summary>Whether even an object of it, once the game has handed one over, can only be passed on.</summary>
    public static bool IsClosed(Type type) =>
        ClosedNamespaces.Any(name => type.Namespace?.StartsWith(name, StringComparison.Ordinal) == true);

    private static int Nesting(Type type) => 1 + (type.HasElementType
        ? Nesting(type.GetElementType()!)
        : type.GenericTypeArguments.Select(Nesting).Append(0).Max());
}
