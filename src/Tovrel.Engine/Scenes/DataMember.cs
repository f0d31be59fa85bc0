/*
 * Finds the fields and properties marked with DataAttribute by reflection and wraps their
 * accessors as delegates, which Cloner uses to copy values. Results are cached by type.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Tovrel.Engine.Scenes;

/// <summary>A member marked with <see cref="DataAttribute"/>.</summary>
public sealed record DataMember(string Name, Type Type, Func<object, object?> Get, Action<object, object?> Set)
{
    /// <summary>
    /// DeclaredOnly keeps inherited members from being listed twice, as Discover collects them from
    /// the base type.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, DataMember[]> ByType = new();

    /// <summary>The data members of a class, those of its base classes first.</summary>
    public static IReadOnlyList<DataMember> Of(Type type) => ByType.GetOrAdd(type, Discover);

    /// <summary>
    /// Recurses through Of up to object, whose base is null, so private members of base classes are
    /// found too.
    /// </summary>
    private static DataMember[] Discover(Type type) =>
    [
        .. type.BaseType is null ? [] : Of(type.BaseType),
        .. type.GetFields(Declared).Where(IsData).Select(f => new DataMember(f.Name, f.FieldType, f.GetValue, f.SetValue)),
        .. type.GetProperties(Declared).Where(IsData).Select(p => new DataMember(p.Name, p.PropertyType, p.GetValue, p.SetValue)),
    ];

    private static bool IsData(MemberInfo member) => member.IsDefined(typeof(DataAttribute), inherit: false);
}
