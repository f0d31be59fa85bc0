using System.Runtime.CompilerServices;

namespace Tovrel.Lua;

/// <summary>
/// What woven code calls once it has found its slot bound.
/// Outcomes are fetched afterwards, and not through references, so that an empty slot leaves the method's locals in registers.
/// </summary>
public static class Woven
{
    private const MethodImplOptions Cold = MethodImplOptions.NoInlining;

    [ThreadStatic]
    private static object? lastResult;

    [ThreadStatic]
    private static object?[]? lastArguments;

    [MethodImpl(Cold)]
    public static bool Run0(Override? slot) => RunMany(slot, []);

    [MethodImpl(Cold)]
    public static bool Run1(Override? slot, object? a) => RunMany(slot, [a]);

    [MethodImpl(Cold)]
    public static bool Run2(Override? slot, object? a, object? b) => RunMany(slot, [a, b]);

    [MethodImpl(Cold)]
    public static bool Run3(Override? slot, object? a, object? b, object? c) => RunMany(slot, [a, b, c]);

    [MethodImpl(Cold)]
    public static bool RunMany(Override? slot, object?[] arguments) => Run(slot, null, arguments);

    /// <summary>All instances of a generic method share a slot; the handles tell which one this is.</summary>
    [MethodImpl(Cold)]
    public static bool RunGeneric(Override? slot, object?[] arguments, RuntimeMethodHandle method, RuntimeTypeHandle type) =>
        Run(slot, MethodBase.GetMethodFromHandle(method, type), arguments);

    [MethodImpl(Cold)]
    public static object? Result() => lastResult;

    /// <summary>An argument as the script left it; the instance counts as the first.</summary>
    [MethodImpl(Cold)]
    public static object? Argument(int index) => lastArguments![index];

    public static object FromSpan<T>(Span<T> span) => span.ToArray();

    public static object FromReadOnlySpan<T>(ReadOnlySpan<T> span) => span.ToArray();

    public static Span<T> ToSpan<T>(object? array) => (T[]?)array;

    public static ReadOnlySpan<T> ToReadOnlySpan<T>(object? array) => (T[]?)array;

    public static void CopyBack<T>(Span<T> span, object array) => ((T[])array).CopyTo(span);

    private static bool Run(Override? slot, MethodBase? closedMethod, object?[] arguments)
    {
        // Another thread can find the slot emptied between its two readings.
        if (slot is null || !slot.TryRun(closedMethod, arguments, out object? result))
        {
            return false;
        }

        (lastResult, lastArguments) = (result, arguments);
        return true;
    }
}
