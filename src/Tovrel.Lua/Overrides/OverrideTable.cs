/*
 * Lets scripts replace methods by writing Override objects into static fields, the slots, and lets
 * them reach the implementation beneath an override. Each function takes a type and a method
 * signature, which MethodOf resolves. SlotOf then finds the field and Write fills or empties it,
 * remembering it so that ClearAll can empty it later. The function "base" needs no slot: it
 * returns a function that calls the inherited method directly.
 */
namespace Tovrel.Lua;

/// <summary>The module "overrides": binds and clears the slots that the weaver has made.</summary>
internal sealed class OverrideTable
{
    private const string SlotClass = "<OverrideSlots>";

    private readonly HashSet<FieldInfo> bound = [];

    public TableLiteral Open() => TableLiteral.Module(
        ("bind", arguments =>
            Write(SlotOf(MethodOf(arguments)), new Override(MethodOf(arguments), arguments.Get<LuaFunction>(2)))),
        ("clear", arguments => Write(SlotOf(MethodOf(arguments)), null)),
        ("clearAll", _ => ClearAll()),
        ("base", arguments => Inherited(MethodOf(arguments))));

    /// <summary>
    /// Slots that were cleared one by one are still in the set; setting them to null again changes
    /// nothing.
    /// </summary>
    public Results ClearAll()
    {
        foreach (FieldInfo slot in bound)
        {
            slot.SetValue(null, null);
        }

        bound.Clear();
        return Results.None;
    }

    private static MethodBase MethodOf(Arguments arguments)
    {
        Type type = arguments.Get<Type>(0);
        // Methods are taken from the generic definition, so List<int> and List<string> would lead
        // to the same slot.
        Type definition = type.IsGenericType ? type.GetGenericTypeDefinition() : type;
        return Signatures.Pick(type, DeclaredBy(definition), arguments.Get<string>(1));
    }

    private static IEnumerable<MethodBase> DeclaredBy(Type type) =>
        [.. type.GetMethods(Members.Declared), .. type.GetConstructors(Members.Declared & ~BindingFlags.Static)];

    /// <summary>A slot is named for its class, its method, and that method's place among the overloads.</summary>
    private static FieldInfo SlotOf(MethodBase method)
    {
        Type type = method.DeclaringType!;
        // Counting smaller metadata tokens gives a place that does not depend on the order in
        // which reflection lists the methods: of three overloads, the one with the middle token is
        // number 1.
        int overload = DeclaredBy(type).Count(other => other.Name == method.Name && other.MetadataToken < method.MetadataToken);
        string name = FormattableString.Invariant($"{type.FullName}::{method.Name}#{overload}");
        return type.Assembly.GetType(SlotClass)?.GetField(name, Members.Declared)
            ?? throw new LuaException($"{Signatures.Of(type)}.{Signatures.Of(method)} has no override slot");
    }

    /// <summary>A function that runs the implementation which the method overrides.</summary>
    private static HostFunction Inherited(MethodBase method)
    {
        Type declarer = method.DeclaringType!;
        // The result is dropped. The call is made so that a method with nothing to inherit fails
        // when "base" is asked for, not when the returned function first runs.
        _ = BaseOf(declarer, method);
        return arguments =>
        {
            // Only the object knows the type arguments of a generic class.
            Type level = Ancestry(arguments[0]?.GetType()).FirstOrDefault(declarer.HasSameMetadataDefinitionAs)
                ?? throw Conversion.Mismatch(arguments[0], declarer);
            // The call must not be virtual, or it would dispatch back to the override and recurse.
            return new MethodGroup(level.BaseType!, method.Name, [BaseOf(level, method)], isVirtual: false).Call(arguments);
        };
    }

    /// <summary>
    /// The nearest ancestor that declares the method decides: if its version is abstract this
    /// throws, even if a body exists further up. Comparing base definitions passes over overloads
    /// and methods that are merely hidden by name. A constructor matches nothing and throws too.
    /// </summary>
    private static MethodInfo BaseOf(Type declarer, MethodBase method) => Ancestry(declarer.BaseType)
        .SelectMany(level => level.GetMethods(Members.Declared))
        .FirstOrDefault(candidate => method is MethodInfo overriding && candidate.Name == method.Name
            && candidate.GetBaseDefinition().HasSameMetadataDefinitionAs(overriding.GetBaseDefinition()))
        is { IsAbstract: false } found
            ? found
            : throw new LuaException($"{Signatures.Of(declarer)}.{Signatures.Of(method)} overrides no inherited implementation");

    /// <summary>
    /// Begins with the type itself and yields nothing for null, which is how a nil instance ends up
    /// as a mismatch in Inherited.
    /// </summary>
    private static IEnumerable<Type> Ancestry(Type? type)
    {
        for (; type is not null; type = type.BaseType)
        {
            yield return type;
        }
    }

    private Results Write(FieldInfo slot, Override? value)
    {
        slot.SetValue(null, value);
        bound.Add(slot);
        return Results.None;
    }
}
