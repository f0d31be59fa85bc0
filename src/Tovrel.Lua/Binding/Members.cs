/*
 * Resolves a name on an object or class to a field, property, nested class or group of methods,
 * and reads, writes or returns it. Get and Set ask Find, which looks in the cache and otherwise
 * lets Search walk from the type up through its base classes. A key that is not a string, or that
 * names no member, goes to the indexer, itself found as a method and called with the target first.
 * Whether the target is a Type decides between class and object access.
 */
namespace Tovrel.Lua;

/// <summary>Reads and writes the members of objects by name. A <see cref="Type"/> stands for its statics.</summary>
internal sealed class Members(ClassCatalogue classes)
{
    public const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Holds successful searches by type, name and whether access is through the class. A miss is
    /// not stored, so a string key into a dictionary is searched for again on its next use.
    /// </summary>
    private readonly Dictionary<(Type, string, bool), object?> known = [];

    /// <summary>
    /// Members come before keys: with a Dictionary&lt;string, int&gt;, the key 'Count' reads the
    /// property, while 'gold' matches no member and goes to get_Item. A method group comes back
    /// unbound, so the script passes the object as its first argument.
    /// </summary>
    public object? Get(object target, object? key)
    {
        object? instance = target is Type ? null : target;
        return Find(target, key) switch
        {
            FieldInfo field => field.GetValue(instance),
            PropertyInfo { GetMethod: { } getter } => Invoker.Call(getter, instance, []),
            PropertyInfo property => throw new LuaException($"{property.Name} cannot be read"),
            { } methodsOrNestedClass => methodsOrNestedClass,
            null => Indexer(target, key, "get_Item", "Get").Call(new Arguments([target, key])),
        };
    }

    public void Set(object target, object? key, object? value)
    {
        object? instance = target is Type ? null : target;
        switch (Find(target, key))
        {
            case FieldInfo field:
                field.SetValue(instance, Conversion.To(value, field.FieldType));
                break;
            case PropertyInfo { SetMethod: { } setter } property:
                Invoker.Call(setter, instance, [Conversion.To(value, property.PropertyType)]);
                break;
            // Reached when the property has no setter. An auto-property can still be written
            // through its backing field; a computed one has no such field and falls to the error.
            case PropertyInfo property when BackingField(property) is { } field:
                field.SetValue(instance, Conversion.To(value, field.FieldType));
                break;
            case null:
                Indexer(target, key, "set_Item", "Set").Call(new Arguments([target, key, value]));
                break;
            default:
                throw new LuaException($"{key} cannot be set");
        }
    }

    /// <summary>The methods of that name, or the constructors, as a script reaches them through the class.</summary>
    public MethodGroup? Methods(Type type, string name) => Find(type, name, viaClass: true) as MethodGroup;

    /// <summary>A property without a setter is assigned by its constructor, so the override of one must be able to.</summary>
    private FieldInfo? BackingField(PropertyInfo property) => classes.IsOwn(property.DeclaringType!)
        ? property.DeclaringType!.GetField($"<{property.Name}>k__BackingField", Declared)
        : null;

    /// <summary>
    /// Arrays have no public get_Item or set_Item; the runtime gives them Get and Set, with one
    /// index per dimension. A string key is first checked against the indexer's first parameter, so
    /// a misspelt name is reported as a missing member and not as a failed call.
    /// </summary>
    private MethodGroup Indexer(object target, object? key, string accessor, string arrayAccessor) =>
        (target is Type ? null : Find(target.GetType(), target is Array ? arrayAccessor : accessor, viaClass: false)) is
            MethodGroup indexer && (key is not LuaString || indexer.TakesFirst(key))
            ? indexer
            : throw new LuaException($"{Signatures.Of(target as Type ?? target.GetType())} has no member '{key}'");

    private object? Find(object target, object? key) =>
        key is LuaString name ? Find(target as Type ?? target.GetType(), name.ToString(), viaClass: target is Type) : null;

    private object? Find(Type type, string name, bool viaClass)
    {
        if (!known.TryGetValue((type, name, viaClass), out object? member) && (member = Search(type, name, viaClass)) is not null)
        {
            known[(type, name, viaClass)] = member;
        }

        return member;
    }

    private object? Search(Type type, string name, bool viaClass)
    {
        // Class access must pass IsOpen, while object access is refused by IsClosed. A member
        // already in the cache is returned without coming through here.
        if (viaClass ? !classes.IsOpen(type) : ClassCatalogue.IsClosed(type))
        {
            throw new LuaException($"{type.FullName} is closed to scripts");
        }

        // Constructors are not inherited, so no base class is searched, and dropping Static leaves
        // out the type initializer. The group is returned even when empty; Metamethods.Call relies
        // on it not being null.
        if (name == Signatures.Constructor && viaClass)
        {
            return new MethodGroup(type, name, [.. type.GetConstructors(Visible(type) & ~BindingFlags.Static)]);
        }

        List<MethodBase> methods = [];
        for (Type? level = type; level is not null; level = level.BaseType)
        {
            // Through its class an instance method takes the object first, so both kinds are found there.
            BindingFlags wanted = viaClass ? Visible(level) : Visible(level) & ~BindingFlags.Static;
            foreach (MemberInfo member in level.GetMember(name, wanted))
            {
                if (member is MethodInfo method)
                {
                    methods.Add(method);
                }
                else if (member is FieldInfo or Type || (member is PropertyInfo property && property.GetIndexParameters() is []))
                {
                    // The nearest level with a field, nested class or plain property ends the
                    // search, even if methods of that name were gathered from a more derived
                    // class. Indexed properties are passed over; their accessors are found as
                    // methods.
                    return member;
                }
            }
        }

        // Levels run from derived to base and DistinctBy keeps the first, so an override stands in
        // for what it overrides, while base overloads with other signatures stay.
        return methods.Count > 0 ? new MethodGroup(type, name, [.. methods.DistinctBy(Signatures.Of)]) : null;
    }

    /// <summary>
    /// Asked per level, so an own class shows its private members while a base class that is not
    /// own shows its public ones.
    /// </summary>
    private BindingFlags Visible(Type type) =>
        classes.IsOwn(type) && !type.IsArray ? Declared : Declared & ~BindingFlags.NonPublic;
}
