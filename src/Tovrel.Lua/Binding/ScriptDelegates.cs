/*
 * Builds delegates of a requested type whose body runs a Lua function. Create compiles a factory
 * when a delegate type is first needed and calls it with the function. The delegate boxes its
 * parameters into an array, calls Run, copies by-ref values back out of the array and converts the
 * result. Run goes through the environment's Guard, which decides whether an error travels on to a
 * calling script or is reported.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;

namespace Tovrel.Lua;

/// <summary>Dresses a script's function as a delegate. When the function fails, the delegate returns default values.</summary>
internal static class ScriptDelegates
{
    /// <summary>
    /// Keyed by type alone, because the function is a parameter of the factory and not compiled
    /// into it.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, Func<LuaFunction, Delegate>> Factories = new();

    public static Delegate Create(Type delegateType, LuaFunction function) => Factories.GetOrAdd(delegateType, Compile)(function);

    private static Func<LuaFunction, Delegate> Compile(Type delegateType)
    {
        MethodInfo shape = delegateType.GetMethod(nameof(Action.Invoke))!;
        ParameterInfo[] declared = shape.GetParameters();
        ParameterExpression function = Expression.Parameter(typeof(LuaFunction));
        ParameterExpression[] parameters = [.. declared.Select(parameter => Expression.Parameter(parameter.ParameterType))];
        ParameterExpression arguments = Expression.Variable(typeof(object[]));
        ParameterExpression result = Expression.Variable(typeof(object));
        // By-ref parameters must be assigned after Run, from whatever the array then holds. A void
        // delegate's block ends in an empty expression.
        Expression body = Expression.Block(
            shape.ReturnType,
            [arguments, result],
            [
                Expression.Assign(arguments, Expression.NewArrayInit(
                    typeof(object), parameters.Select(parameter => Expression.Convert(parameter, typeof(object))))),
                Expression.Assign(result, Expression.Call(
                    typeof(ScriptDelegates), nameof(Run), null,
                    function, Expression.Constant(shape, typeof(MethodInfo)), arguments)),
                .. declared.Where(Signatures.IsHandedBack).Select(parameter => Expression.Assign(
                    parameters[parameter.Position],
                    Expression.Convert(
                        Expression.ArrayIndex(arguments, Expression.Constant(parameter.Position)), parameter.ValueType()))),
                shape.ResultType() is null ? Expression.Empty() : Expression.Convert(result, shape.ReturnType),
            ]);
        LambdaExpression dressed = Expression.Lambda(delegateType, body, parameters);
        // The inner lambda captures the function, so compilation is shared while each call of the
        // factory makes a new delegate.
        return Expression.Lambda<Func<LuaFunction, Delegate>>(dressed, function).Compile();
    }

    private static object? Run(LuaFunction function, MethodInfo shape, object?[] arguments)
    {
        object? result = null;
        bool ran = function.Environment.Guard(shape.DeclaringType!, () => result = function.StandIn(shape, arguments));
        // Guard answers false when the environment is disposed or when an error had no calling
        // script; with one, the error is thrown through here. A failed Func<int> needs a default,
        // since converting a null result to int would throw.
        return ran || shape.ResultType() is not { } type ? result : Conversion.DefaultOf(type);
    }
}
