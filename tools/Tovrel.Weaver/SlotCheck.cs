/*
 * Builds the IL that ModuleWeaver puts ahead of a method's body. Before emits the test of the
 * slot, Run the arguments and the call, HandBack the storing of changed arguments, and Return the
 * result. They all append to one list, which Before returns, so an instance serves for one call.
 * Arguments are counted as ldarg counts them, with the instance as 0 if there is one.
 */
using static Mono.Cecil.Cil.Instruction;

namespace Tovrel.Weaver;

/// <summary>
/// The code that goes before a method's own body:
/// <code>
/// if (slot != null &amp;&amp; Woven.Run(slot, this, a, b)) { b = (B)Woven.Argument(2); return (T)Woven.Result(); }
/// </code>
/// It takes no address and adds no local, either of which would slow the method down while its slot is empty.
/// </summary>
internal sealed class SlotCheck(MethodDefinition method, FieldDefinition slot, RuntimeMembers runtime)
{
    private static readonly OpCode[] LoadArgumentAt = [OpCodes.Ldarg_0, OpCodes.Ldarg_1, OpCodes.Ldarg_2, OpCodes.Ldarg_3];

    private readonly List<Instruction> code = [];

    /// <summary>The instance, if there is one, and the parameters.</summary>
    private readonly ParameterDefinition[] arguments =
        method.HasThis ? [method.Body.ThisParameter, .. method.Parameters] : [.. method.Parameters];

    public List<Instruction> Before(Instruction body)
    {
        code.Add(Create(OpCodes.Ldsfld, slot));
        // With an empty slot only this load and branch run. The long form is used because the
        // distance is not known until the rest is emitted.
        code.Add(Create(OpCodes.Brfalse, body));
        Run();
        // False from the call sends control to the method's own body, with its arguments
        // untouched.
        code.Add(Create(OpCodes.Brfalse, body));
        for (int i = 0; i < arguments.Length; i++)
        {
            HandBack(i);
        }

        Return();
        // A short branch reaches at most 127 bytes forward, and neither branch skips more than the
        // whole sum. Without arguments or a result, and with a Run0 to call, that is 5 + 5 + 5 + 5
        // + 5 + 1 = 26 bytes.
        if (code.Sum(instruction => instruction.GetSize()) <= sbyte.MaxValue)
        {
            code.FindAll(instruction => instruction.Operand == body).ForEach(branch => branch.OpCode = OpCodes.Brfalse_S);
        }

        return code;
    }

    private void Run()
    {
        code.Add(Create(OpCodes.Ldsfld, slot));
        bool isGeneric = method.HasGenericParameters || method.DeclaringType.HasGenericParameters;
        // Passing the arguments one by one saves an array, but works only for counts that have
        // their own Run method. Generic code takes the array path whatever its count, because it
        // must also pass the tokens that tell which instantiation is running.
        if (!isGeneric && runtime.RunWith(arguments.Length) is { } run)
        {
            for (int i = 0; i < arguments.Length; i++)
            {
                LoadBoxed(i);
            }

            code.Add(Create(OpCodes.Call, run));
            return;
        }

        code.Add(Create(OpCodes.Ldc_I4, arguments.Length));
        code.Add(Create(OpCodes.Newarr, method.Module.TypeSystem.Object));
        for (int i = 0; i < arguments.Length; i++)
        {
            // Stelem_Ref consumes the array reference, so a copy stays on the stack for the next
            // item and the final call.
            code.Add(Create(OpCodes.Dup));
            code.Add(Create(OpCodes.Ldc_I4, i));
            LoadBoxed(i);
            code.Add(Create(OpCodes.Stelem_Ref));
        }

        if (isGeneric)
        {
            code.Add(Create(OpCodes.Ldtoken, method.AsSeenInside()));
            code.Add(Create(OpCodes.Ldtoken, method.DeclaringType.AsSeenInside()));
        }

        code.Add(Create(OpCodes.Call, runtime[isGeneric ? "RunGeneric" : "RunMany"]));
    }

    private void LoadBoxed(int index)
    {
        TypeReference type = TypeOf(index);
        // An out parameter has no value yet, so null holds its place and keeps the later indices
        // right.
        if (type.IsByReference && arguments[index].IsOut)
        {
            code.Add(Create(OpCodes.Ldnull));
            return;
        }

        Load(index);
        if (type.IsByReference)
        {
            type = type.WithoutRef();
            code.Add(Create(OpCodes.Ldobj, type));
        }

        if (type.IsSpan())
        {
            code.Add(Create(OpCodes.Call, runtime.ForSpan(type.IsWritableSpan() ? "FromSpan" : "FromReadOnlySpan", type)));
        }
        else if (type.IsValueType || type.IsGenericParameter)
        {
            code.Add(Create(OpCodes.Box, type));
        }
    }

    /// <summary>Stores what the script made of a ref or out parameter, a span's items, or a struct's own fields.</summary>
    private void HandBack(int index)
    {
        TypeReference type = TypeOf(index);
        // Constructors and setters hand the instance back even in a readonly struct, as they may
        // write its fields.
        bool isReadOnly = IsInstance(index)
            ? !method.IsConstructor && !method.IsSetter
                && (method.Has("IsReadOnlyAttribute") || method.DeclaringType.Has("IsReadOnlyAttribute"))
            : arguments[index].IsIn;
        if (isReadOnly || !(type.IsByReference || type.IsWritableSpan()))
        {
            return;
        }

        // The destination goes on the stack before the value, as Stobj expects. For the second
        // parameter of a static method, a ref int, this gives ldarg.1, the constant 1, the call,
        // unbox.any and stobj.
        Load(index);
        code.Add(Create(OpCodes.Ldc_I4, index));
        code.Add(Create(OpCodes.Call, runtime["Argument"]));
        if (type.IsByReference)
        {
            code.Add(Create(OpCodes.Unbox_Any, type.WithoutRef()));
            code.Add(Create(OpCodes.Stobj, type.WithoutRef()));
        }
        else
        {
            code.Add(Create(OpCodes.Call, runtime.ForSpan("CopyBack", type)));
        }
    }

    private void Return()
    {
        TypeReference type = method.ReturnType.Unmodified();
        if (type.MetadataType != MetadataType.Void)
        {
            code.Add(Create(OpCodes.Call, runtime["Result"]));
            // Unbox_Any acts as a cast when the result is a reference type, so one opcode serves
            // both kinds.
            code.Add(type.IsSpan()
                ? Create(OpCodes.Call, runtime.ForSpan(type.IsWritableSpan() ? "ToSpan" : "ToReadOnlySpan", type))
                : Create(OpCodes.Unbox_Any, type));
        }

        code.Add(Create(OpCodes.Ret));
    }

    private void Load(int index) =>
        code.Add(index < LoadArgumentAt.Length ? Create(LoadArgumentAt[index]) : Create(OpCodes.Ldarg, arguments[index]));

    private bool IsInstance(int index) => index == 0 && method.HasThis;

    /// <summary>
    /// A struct's methods receive their instance by reference, so it is described that way here and
    /// then loaded and handed back like a ref parameter.
    /// </summary>
    private TypeReference TypeOf(int index) => !IsInstance(index) ? arguments[index].ParameterType.Unmodified()
        : method.DeclaringType.IsValueType ? new ByReferenceType(method.DeclaringType.AsSeenInside())
        : method.DeclaringType;
}
