/*
 * Turns reflected methods and types into the text scripts use, finds a method from such text, and
 * decides in which type a value travels between Lua and C#. Of builds the text and Pick compares
 * against it, so both agree on spelling. Members.Search also compares by it to recognise
 * overrides, so a change of format can change which methods count as the same. ValueType and
 * ResultType are shared by the code that chooses, converts and emits calls, which keeps those
 * steps in agreement.
 */
namespace Tovrel.Lua;

/// <summary>How scripts see a method's parameters, and how they name it: <c>AddCard(int, int)</c>, <c>new(string)</c>.</summary>
internal static class Signatures
{
    public const string Constructor = "new";

    public static readonly Dictionary<Type, string> Keywords = new()
    {
        [typeof(bool)] = "bool",
        [typeof(byte)] = "byte",
        [typeof(sbyte)] = "sbyte",
        [typeof(short)] = "short",
        [typeof(ushort)] = "ushort",
        [typeof(int)] = "int",
        [typeof(uint)] = "uint",
        [typeof(long)] = "long",
        [typeof(ulong)] = "ulong",
        [typeof(float)] = "float",
        [typeof(double)] = "double",
        [typeof(decimal)] = "decimal",
        [typeof(char)] = "char",
        [typeof(string)] = "string",
        [typeof(object)] = "object",
    };

    /// <summary>
    /// An out parameter satisfies both this and IsHandedBack, a ref parameter just IsHandedBack,
    /// and an in parameter neither: it is taken from the script but not returned.
    /// </summary>
    public static bool IsOutOnly(this ParameterInfo parameter) => parameter is { IsOut: true, ParameterType.IsByRef: true };

    public static bool IsHandedBack(this ParameterInfo parameter) => parameter is { IsIn: false, ParameterType.IsByRef: true };

    /// <summary>
    /// IsGenericType must be tested first, since GetGenericTypeDefinition throws for other types.
    /// </summary>
    public static bool IsSpan(this Type type) => type.IsGenericType
        && (type.GetGenericTypeDefinition() == typeof(Span<>) || type.GetGenericTypeDefinition() == typeof(ReadOnlySpan<>));

    /// <summary>The type in which the argument travels: a span goes as an array.</summary>
    public static Type ValueType(this ParameterInfo parameter) => Carried(parameter.ParameterType);

    /// <summary>Null for a constructor or a method that returns nothing.</summary>
    public static Type? ResultType(this MethodBase method) =>
        method is MethodInfo { ReturnType: var type } && type != typeof(void) ? Carried(type) : null;

    /// <summary>
    /// Reflection names an instance constructor '.ctor', which is replaced here by the word scripts
    /// use.
    /// </summary>
    public static string NameOf(MethodBase method) => method is ConstructorInfo ? Constructor : method.Name;

    public static string Of(MethodBase method) => NameOf(method)
        + (method.IsGenericMethod ? $"<{List(method.GetGenericArguments())}>" : "")
        + $"({string.Join(", ", method.GetParameters().Select(Of))})";

    /// <summary>
    /// Special cases come before general ones: int? would otherwise read Nullable&lt;int&gt;. For
    /// int[,] the rank of 2 gives one comma, and Dictionary`2 is cut at the backtick to give
    /// Dictionary&lt;string, int&gt;. Namespaces are left out.
    /// </summary>
    public static string Of(Type type) => type switch
    {
        _ when Keywords.TryGetValue(type, out string? keyword) => keyword,
        _ when Nullable.GetUnderlyingType(type) is { } inner => Of(inner) + "?",
        { IsArray: true } => $"{Of(type.GetElementType()!)}[{new string(',', type.GetArrayRank() - 1)}]",
        { IsGenericType: true } => $"{type.Name.Split('`')[0]}<{List(type.GetGenericArguments())}>",
        _ => type.Name,
    };

    /// <summary>The one method that a bare name or a whole signature means.</summary>
    public static MethodBase Pick(Type type, IEnumerable<MethodBase> methods, string signature)
    {
        string name = NameIn(signature);
        MethodBase[] named = [.. methods.Where(method => NameOf(method) == name)];
        // A bare name keeps every overload, so it succeeds just when there is one. A signature is
        // compared without spaces, so 'AddCard(int,int)' finds AddCard(int, int).
        MethodBase[] meant = signature == name ? named : [.. named.Where(method => Squeezed(Of(method)) == Squeezed(signature))];
        return meant.Length == 1 ? meant[0]
            : named.Length == 0 ? throw new LuaException($"{Of(type)} has no method {name}")
            : throw new LuaException($"'{signature}' of {Of(type)} must be one of: {string.Join("; ", named.Select(Of))}");
    }

    /// <summary>
    /// 'new(string)' gives new and 'Get&lt;T&gt;(int)' gives Get. Text without either bracket comes
    /// back whole, which is how Pick recognises a bare name.
    /// </summary>
    public static string NameIn(string signature) => signature.Split('(', '<')[0];

    /// <summary>
    /// The element type is named because a by-ref type's own name ends in an ampersand.
    /// </summary>
    private static string Of(ParameterInfo parameter) => parameter.ParameterType.IsByRef
        ? (parameter.IsOut ? "out " : parameter.IsIn ? "in " : "ref ") + Of(parameter.ParameterType.GetElementType()!)
        : Of(parameter.ParameterType);

    /// <summary>
    /// One layer is removed: ref int gives int and Span&lt;byte&gt; gives byte[], but ref
    /// Span&lt;byte&gt; gives Span&lt;byte&gt;, which Invoker.Emit refuses.
    /// </summary>
    private static Type Carried(Type type) =>
        type.IsByRef ? type.GetElementType()! : type.IsSpan() ? type.GetGenericArguments()[0].MakeArrayType() : type;

    private static string List(Type[] types) => string.Join(", ", types.Select(Of));

    private static string Squeezed(string text) => text.Replace(" ", "");
}
