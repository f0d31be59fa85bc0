namespace Tovrel.Lua;

/// <summary>What a bound slot holds: a script's function that stands in for a method.</summary>
public sealed class Override
{
    private readonly MethodBase method;
    private readonly LuaFunction function;

    internal Override(MethodBase method, LuaFunction function) => (this.method, this.function) = (method, function);

    public override string ToString() => $"{Signatures.Of(method.DeclaringType!)}.{Signatures.Of(method)}";

    /// <summary>False when the method must run its own body after all: on another thread, or after a failure.</summary>
    internal bool TryRun(MethodBase? closedMethod, object?[] arguments, out object? result)
    {
        object? returned = null;
        bool ran = function.Environment.IsOnItsThread
            && function.Environment.Guard(this, () => returned = function.StandIn(closedMethod ?? method, arguments));
        result = returned;
        return ran;
    }
}
