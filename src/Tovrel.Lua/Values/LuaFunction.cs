namespace Tovrel.Lua;

/// <summary>A function of a script.</summary>
public sealed class LuaFunction : LuaReference
{
    private Dictionary<Type, Delegate>? delegates;

    internal LuaFunction(LuaEnvironment environment, int slot, IntPtr address)
        : base(environment, slot, address)
    {
    }

    /// <summary>Calls it and drops what it returns.</summary>
    /// <exception cref="LuaException">It raised an error.</exception>
    public void Run(params ReadOnlySpan<object?> arguments) => Call(arguments);

    internal object?[] Call(params ReadOnlySpan<object?> arguments) => Environment.Call(this, arguments);

    /// <summary>
    /// Calls it in place of a method. It gets the instance, if any, and the arguments bar the <c>out</c> ones; it returns the
    /// result and then the <c>ref</c> and <c>out</c> values, which are put into <paramref name="arguments"/>.
    /// </summary>
    internal object? StandIn(MethodBase method, object?[] arguments)
    {
        ParameterInfo[] parameters = method.GetParameters();
        int first = arguments.Length - parameters.Length;
        object?[] returned = Call([.. arguments.Where((_, i) => i < first || !parameters[i - first].IsOutOnly())]);

        int next = 0;
        object? result = method.ResultType() is { } type ? Conversion.To(returned.ElementAtOrDefault(next++), type) : null;
        foreach (ParameterInfo parameter in parameters.Where(Signatures.IsHandedBack))
        {
            // A ref that the function says nothing about keeps its value.
            if (next < returned.Length || parameter.IsOutOnly())
            {
                arguments[first + parameter.Position] = Conversion.To(returned.ElementAtOrDefault(next++), parameter.ValueType());
            }
        }

        return result;
    }

    internal Delegate As(Type delegateType)
    {
        delegates ??= [];
        return delegates.GetValueOrDefault(delegateType)
            ?? (delegates[delegateType] = ScriptDelegates.Create(delegateType, this));
    }
}
