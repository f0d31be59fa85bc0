/*
 * Calls a reflected method or constructor with a ready-made argument array and returns its boxed
 * result. Call sends ordinary methods to reflection and hands the rest to Emit, which compiles a
 * DynamicMethod that unpacks the array, makes the call and boxes the result. Either way the values
 * of ref and out parameters end up in the caller's array, where MethodGroup reads them afterwards.
 * Compiled companions are kept per method and kind of dispatch, so later calls reuse them.
 */
using System.Collections.Concurrent;
using System.Reflection.Emit;

namespace Tovrel.Lua;

/// <summary>Calls by reflection, or where that cannot (past an override, with spans) through a small companion method.</summary>
internal static class Invoker
{
    /// <summary>
    /// The flag is part of the key because the same method can compile to a different call
    /// instruction with and without virtual dispatch. When Emit throws, nothing is stored and the
    /// next call tries again.
    /// </summary>
    private static readonly ConcurrentDictionary<(MethodInfo, bool), Func<object?, object?[], object?>> Companions = new();

    public static object? Call(MethodBase method, object? instance, object?[] arguments, bool isVirtual = true) => method switch
    {
        // A delegate's constructor takes a code address on trust.
        ConstructorInfo when method.DeclaringType!.IsSubclassOf(typeof(Delegate)) =>
            throw new LuaException("a delegate is made by passing a function"),
        ConstructorInfo constructor => constructor.Invoke(BindingFlags.DoNotWrapExceptions, null, arguments, null),
        MethodInfo plain when !isVirtual || HasSpans(plain) => Companions.GetOrAdd((plain, isVirtual), Emit)(instance, arguments),
        _ => method.Invoke(instance, BindingFlags.DoNotWrapExceptions, null, arguments, null),
    };

    private static bool HasSpans(MethodInfo method) =>
        method.ReturnType.IsSpan() || method.GetParameters().Any(parameter => parameter.ParameterType.IsSpan());

    private static Func<object?, object?[], object?> Emit((MethodInfo Method, bool IsVirtual) call)
    {
        MethodInfo method = call.Method;
        ParameterInfo[] parameters = method.GetParameters();
        // Values pass through object, so a type that cannot be boxed is refused before code is
        // emitted. Span<int> gets through, since it is carried as int[].
        if (method.ReturnType.IsByRef || parameters.Select(Signatures.ValueType).Append(method.ResultType())
            .Any(type => type is { IsByRefLike: true } or { IsPointer: true } or { IsFunctionPointer: true }))
        {
            throw new LuaException($"{Signatures.Of(method)} has a parameter or result that scripts cannot hold");
        }

        var companion = new DynamicMethod(method.Name, typeof(object), [typeof(object), typeof(object[])], true);
        ILGenerator il = companion.GetILGenerator();
        if (!method.IsStatic)
        {
            // Unbox leaves an address inside the box, so a struct's method that changes its fields
            // changes the caller's boxed object, not a copy.
            il.Emit(OpCodes.Ldarg_0);
            il.Emit(method.DeclaringType!.IsValueType ? OpCodes.Unbox : OpCodes.Castclass, method.DeclaringType);
        }

        LocalBuilder[] locals = [.. parameters.Select(parameter => EmitArgument(il, parameter))];
        bool dispatches = call.IsVirtual && method.IsVirtual && !method.DeclaringType!.IsValueType;
        // Call runs exactly this method's body even when the object's class overrides it, which
        // reflection's Invoke would not do.
        il.Emit(dispatches ? OpCodes.Callvirt : OpCodes.Call, method);
        EmitResult(il, method.ReturnType);
        // The boxed result stays on the evaluation stack while the ref and out locals are stored
        // into the array.
        foreach (ParameterInfo parameter in parameters.Where(Signatures.IsHandedBack))
        {
            il.Emit(OpCodes.Ldarg_1);
            il.Emit(OpCodes.Ldc_I4, parameter.Position);
            il.Emit(OpCodes.Ldloc, locals[parameter.Position]);
            il.Emit(OpCodes.Box, parameter.ValueType());
            il.Emit(OpCodes.Stelem_Ref);
        }

        il.Emit(OpCodes.Ret);
        return companion.CreateDelegate<Func<object?, object?[], object?>>();
    }

    private static LocalBuilder EmitArgument(ILGenerator il, ParameterInfo parameter)
    {
        LocalBuilder local = il.DeclareLocal(parameter.ValueType());
        il.Emit(OpCodes.Ldarg_1);
        il.Emit(OpCodes.Ldc_I4, parameter.Position);
        il.Emit(OpCodes.Ldelem_Ref);
        il.Emit(OpCodes.Unbox_Any, local.LocalType);
        il.Emit(OpCodes.Stloc, local);
        // A by-ref parameter gets the local's address, so what the callee writes lands in the
        // local that Emit later copies back.
        il.Emit(parameter.ParameterType.IsByRef ? OpCodes.Ldloca : OpCodes.Ldloc, local);
        if (parameter.ParameterType.IsSpan())
        {
            il.Emit(OpCodes.Newobj, parameter.ParameterType.GetConstructor([local.LocalType])!);
        }

        return local;
    }

    private static void EmitResult(ILGenerator il, Type type)
    {
        if (type == typeof(void))
        {
            il.Emit(OpCodes.Ldnull);
        }
        else if (type.IsSpan())
        {
            // A span cannot be boxed, so it is copied to an array; ToArray is called on an
            // address, hence the local.
            LocalBuilder span = il.DeclareLocal(type);
            il.Emit(OpCodes.Stloc, span);
            il.Emit(OpCodes.Ldloca, span);
            il.Emit(OpCodes.Call, type.GetMethod(nameof(Span<>.ToArray))!);
        }
        else
        {
            il.Emit(OpCodes.Box, type);
        }
    }
}
