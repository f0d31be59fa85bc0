/*
 * Chooses among the overloads of one name by the values a script passes, converts them and makes
 * the call. Call asks Cost about each overload, takes the cheapest and gives it to Invoke, which
 * builds the argument array and goes through Invoker. Cost and Invoke walk the parameters by the
 * same rules, so a change to how one consumes values must be made in the other. A group does not
 * change once made; Only and Close return new ones.
 */
using System.Runtime.CompilerServices;

namespace Tovrel.Lua;

/// <summary>The overloads of one name, as a value that a script calls. An instance method takes its object first.</summary>
internal sealed class MethodGroup(Type owner, string name, MethodBase[] overloads, bool isVirtual = true)
{
    /// <summary>
    /// Both costs are added to those of the conversions, so a closer parameter list wins: for one
    /// int, F(int) is 1 cheaper than F(int, int = 0) and 2 cheaper than a gathering F(params
    /// int[]).
    /// </summary>
    private const int DefaultedCost = 1;
    private const int GatheredCost = 2;

    public MethodGroup Only(string signature) => new(owner, name, [Signatures.Pick(owner, overloads, signature)]);

    /// <summary>The generic overloads, with these type arguments.</summary>
    public MethodGroup Close(Type[] types) => new(owner, name,
    [
        .. overloads.OfType<MethodInfo>()
            .Where(method => method.IsGenericMethodDefinition && method.GetGenericArguments().Length == types.Length)
            .Select(method => method.MakeGenericMethod(types)),
    ]);

    public bool TakesFirst(object? value) => overloads.Any(method =>
        method.GetParameters() is [var first, ..] && Conversion.Cost(value, first.ValueType()) is not null);

    /// <summary>Calls the overload that fits best. Its result is followed by the values of its ref and out parameters.</summary>
    public object? Call(Arguments arguments)
    {
        (MethodBase? best, int leastCost) = (null, int.MaxValue);
        foreach (MethodBase method in overloads)
        {
            // The strict comparison keeps the earlier overload on a tie; Members.Search lists
            // derived classes before their bases.
            if (Cost(method, arguments) is { } cost && cost < leastCost)
            {
                (best, leastCost) = (method, cost);
            }
        }

        return best is not null ? Invoke(best, arguments) : throw new LuaException(
            $"{this} cannot be called with ({string.Join(", ", arguments.Values.Select(Conversion.Describe))}); it takes: "
            + string.Join("; ", overloads.Select(method => (NeedsInstance(method) ? "object:" : "") + Signatures.Of(method))));
    }

    public override string ToString() => $"{Signatures.Of(owner)}.{name}";

    private static bool NeedsInstance(MethodBase method) => method is MethodInfo { IsStatic: false };

    /// <summary>Whether the values from here on are the items of a <c>params</c> parameter, not its whole array.</summary>
    private static bool Gathers(ParameterInfo parameter, Arguments given, int next) =>
        parameter.ValueType().IsArray
        && (parameter.IsDefined(typeof(ParamArrayAttribute)) || parameter.IsDefined(typeof(ParamCollectionAttribute)))
        && (given.Values.Length != next + 1 || Conversion.Cost(given[next], parameter.ValueType()) is null);

    /// <summary>How far the values are from what the method takes; null when they do not fit.</summary>
    private static int? Cost(MethodBase method, Arguments given)
    {
        int next = NeedsInstance(method) ? 1 : 0;
        // An open generic method cannot be invoked until Close has given it types. A Type as first
        // value stands for a class, so it is not accepted as the object.
        if (method.ContainsGenericParameters
            || (next == 1 && (given[0] is Type || !method.DeclaringType!.IsInstanceOfType(given[0]))))
        {
            return null;
        }

        // Null spreads through the nullable additions below, so one value that does not fit makes
        // the whole cost null.
        int? cost = 0;
        foreach (ParameterInfo parameter in method.GetParameters().Where(parameter => !parameter.IsOutOnly()))
        {
            // For F(params int[]), the values 1 and 2 are gathered, while a single value that
            // converts to int[] is passed as the whole array. With no values left the gathered
            // array is empty, at the same extra cost.
            if (Gathers(parameter, given, next))
            {
                Type item = parameter.ValueType().GetElementType()!;
                return given.From(next).Values.Aggregate(cost + GatheredCost, (sum, value) => sum + Conversion.Cost(value, item));
            }

            cost += next < given.Values.Length ? Conversion.Cost(given[next++], parameter.ValueType())
                : parameter.HasDefaultValue ? DefaultedCost : null;
        }

        // Surplus values rule the overload out. The gathering branch returns earlier because it
        // uses up whatever is left.
        return next == given.Values.Length ? cost : null;
    }

    /// <summary>
    /// Reflection reports null both for a null reference and for the default of a struct such as
    /// DateTime, so the parameter's type decides what is passed.
    /// </summary>
    private static object? DefaultArgument(ParameterInfo parameter) => parameter.DefaultValue switch
    {
        null => Conversion.DefaultOf(parameter.ValueType()),

        // Reflection gives the default of a nullable enumeration as a bare number.
        var value when Nullable.GetUnderlyingType(parameter.ValueType()) is { IsEnum: true } type => Enum.ToObject(type, value),
        var value => value,
    };

    private Results Invoke(MethodBase method, Arguments given)
    {
        ParameterInfo[] parameters = method.GetParameters();
        var values = new object?[parameters.Length];
        int next = NeedsInstance(method) ? 1 : 0;
        foreach (ParameterInfo parameter in parameters)
        {
            Type type = parameter.ValueType();
            // An out parameter gets a placeholder and uses up none of the script's values, which
            // matches the filter in Cost.
            values[parameter.Position] = parameter.IsOutOnly() ? Conversion.DefaultOf(type)
                : Gathers(parameter, given, next) ? Conversion.ToArray(given.From(next).Values, type.GetElementType()!)
                : next < given.Values.Length ? Conversion.To(given[next++], type)
                : DefaultArgument(parameter);
        }

        object? result = Invoker.Call(method, NeedsInstance(method) ? given[0] : null, values, isVirtual);
        // Must be read after the call, when Invoker has put the new ref and out values into the
        // array.
        object?[] handedBack = [.. parameters.Where(Signatures.IsHandedBack).Select(parameter => values[parameter.Position])];
        // A constructor has a null ResultType yet yields an object, hence the separate test. For
        // int.TryParse(string, out int), the text 7 gives true and then 7; a void method gives
        // just its handed-back values.
        return new Results(method is ConstructorInfo || method.ResultType() is not null ? [result, .. handedBack] : handedBack);
    }
}
