/*
 * Builds the C# collection or tuple that a type asks for out of a script's table. Cost asks
 * TakesTable whether the type can be built at all, and To then calls FromTable, which relies on
 * that answer. Elements go back through To, so nested tables recurse, and one unsuitable element
 * throws for the whole table.
 */
using System.Collections;
using System.Runtime.CompilerServices;

namespace Tovrel.Lua;

// A table is copied into an array, a list, a set, a dictionary or a tuple.
internal static partial class Conversion
{
    public static Array ToArray(object?[] items, Type itemType)
    {
        var array = Array.CreateInstance(itemType, items.Length);
        for (int i = 0; i < items.Length; i++)
        {
            array.SetValue(To(items[i], itemType), i);
        }

        return array;
    }

    private static bool TakesTable(Type type) => type.IsSZArray || IsTuple(type) || CollectionFor(type) is not null;

    private static bool IsTuple(Type type) =>
        type is { IsValueType: true, IsGenericType: true } && type.IsAssignableTo(typeof(ITuple));

    private static Type? CollectionFor(Type type)
    {
        Type[] arguments = type.GenericTypeArguments;
        // MakeGenericType would throw for a list of spans, so such a type gets no candidates and
        // is simply refused.
        Type[] candidates = arguments.Any(argument => argument.IsByRefLike) ? [] : arguments.Length switch
        {
            1 => [typeof(List<>), typeof(HashSet<>)],
            2 => [typeof(Dictionary<,>)],
            _ => [],
        };
        // The first fit wins: IEnumerable of int gets a List, while ISet of int falls through to
        // HashSet.
        return candidates.Select(candidate => candidate.MakeGenericType(arguments)).FirstOrDefault(type.IsAssignableFrom);
    }

    private static object FromTable(LuaTable table, Type type)
    {
        if (type.IsSZArray)
        {
            return ToArray(table.Items(), type.GetElementType()!);
        }

        Type[] arguments = type.GenericTypeArguments;
        if (IsTuple(type))
        {
            object?[] items = table.Items();
            // Cost does not count items, so a table of three offered for a pair is refused only
            // here.
            return items.Length == arguments.Length
                ? Activator.CreateInstance(type, [.. items.Zip(arguments, To)])!
                : throw Mismatch(table, type);
        }

        Type collection = CollectionFor(type)!;
        if (arguments.Length == 1)
        {
            return Activator.CreateInstance(collection, [ToArray(table.Items(), arguments[0])])!;
        }

        var dictionary = (IDictionary)Activator.CreateInstance(collection)!;
        foreach (var (key, value) in table.Entries())
        {
            // The indexer lets a later entry replace an earlier one, as when an enum key comes
            // both by name and by number; Add would throw.
            dictionary[To(key, arguments[0])!] = To(value, arguments[1]);
        }

        return dictionary;
    }
}
