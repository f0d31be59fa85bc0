/*
 * Maps Lua's operators and syntax events to handlers that act on C# values. LuaEnvironment's
 * Dispatch picks a handler by its index in an array of such pairs and hands it the values from the
 * Lua stack. Indexing and assignment go to Members, while operators and most calls end in a
 * MethodGroup, which chooses the overload and converts the values. A handler signals failure by
 * throwing, which Dispatch turns into an error message.
 */
using System.Collections;

namespace Tovrel.Lua;

/// <summary>What Lua's syntax does with a C# object or class.</summary>
internal sealed class Metamethods(Members members)
{
    /// <summary>
    /// Lua passes the operand of unary minus twice, so __unm keeps one; a surplus value would make
    /// MethodGroup refuse op_UnaryNegation.
    /// </summary>
    public (string Event, HostFunction Handle)[] All =>
    [
        ("__index", arguments => members.Get(arguments[0]!, arguments[1])),
        ("__newindex", Assign),
        ("__call", Call),
        ("__len", arguments =>
            members.Get(arguments[0]!, new LuaString(arguments[0] is Array ? [.. "Length"u8] : [.. "Count"u8]))),
        ("__pairs", Pairs),
        ("__tostring", arguments => FormattableString.Invariant($"{arguments[0]}")),
        ("__eq", arguments => Equals(arguments[0], arguments[1])),
        ("__add", arguments => Operate("op_Addition", arguments)),
        ("__sub", arguments => Operate("op_Subtraction", arguments)),
        ("__mul", arguments => Operate("op_Multiply", arguments)),
        ("__div", arguments => Operate("op_Division", arguments)),
        ("__unm", arguments => Operate("op_UnaryNegation", new Arguments([arguments[0]]))),
        ("__lt", arguments => Operate("op_LessThan", arguments)),
        ("__le", arguments => Operate("op_LessThanOrEqual", arguments)),
    ];

    /// <summary>A dictionary yields its keys and values, any other collection its positions from 0 and its items.</summary>
    private static HostFunction Pairs(Arguments arguments)
    {
        // IDictionary must be tested first: its enumerator yields DictionaryEntry, whereas a
        // Dictionary enumerated as IEnumerable yields KeyValuePair and would be numbered like a
        // list.
        IEnumerator items = arguments[0] is IDictionary dictionary
            ? dictionary.GetEnumerator()
            : arguments.Get<IEnumerable>(0).GetEnumerator();
        int position = 0;
        // The closure keeps the place, so the arguments of each step are ignored. A list of a and
        // b gives (0, a), then (1, b), then null, which ends the loop.
        return _ => !items.MoveNext() ? null
            : items.Current is DictionaryEntry entry ? new Results(entry.Key, entry.Value)
            : new Results(position++, items.Current);
    }

    private Results Assign(Arguments arguments)
    {
        members.Set(arguments[0]!, arguments[1], arguments[2]);
        return Results.None;
    }

    /// <summary>
    /// HostFunction is itself a delegate, so its arm must precede the one for Delegate. Invoke is
    /// an instance method and gets the arguments whole, with the delegate as its object. A struct
    /// may have no parameterless constructor to reflect on, so calling it without arguments yields
    /// its default.
    /// </summary>
    private object? Call(Arguments arguments) => arguments[0] switch
    {
        HostFunction function => function(arguments.From(1)),
        MethodGroup methods => methods.Call(arguments.From(1)),
        Delegate callback => new MethodGroup(callback.GetType(), nameof(Action.Invoke),
            [callback.GetType().GetMethod(nameof(Action.Invoke))!]).Call(arguments),
        Type { IsValueType: true } type when arguments.Values.Length == 1 && type.GetConstructor([]) is null =>
            Conversion.DefaultOf(type),
        Type type => members.Methods(type, Signatures.Constructor)!.Call(arguments.From(1)),
        var other => throw new LuaException($"{Conversion.Describe(other)} cannot be called"),
    };

    private object? Operate(string name, Arguments operands)
    {
        // Plain Lua values supply no operator: for 2 * v the left operand is a number, so v's
        // class is searched for op_Multiply, which still gets both operands in order.
        object owner = operands[0] is null or bool or long or double or LuaString or LuaReference ? operands[1]! : operands[0]!;
        return (members.Methods(owner.GetType(), name) ?? throw new LuaException($"{Conversion.Describe(owner)} has no {name}"))
            .Call(operands);
    }
}
