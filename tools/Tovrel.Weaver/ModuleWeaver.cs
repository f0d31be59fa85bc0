namespace Tovrel.Weaver;

/// <summary>Gives each method a static field, its slot, and the code that reads it.</summary>
internal sealed class ModuleWeaver(ModuleDefinition module, RuntimeMembers runtime)
{
    /// <summary>The JIT would inline a method of up to about this many bytes of IL, but not once it has its slot.</summary>
    private const int InlinedSize = 48;

    public void Weave()
    {
        // One class without a static constructor holds them all, so that reading a slot is one load from a fixed address.
        var slots = new TypeDefinition(
            "", "<OverrideSlots>", TypeAttributes.Abstract | TypeAttributes.Sealed, module.TypeSystem.Object);
        foreach (TypeDefinition type in module.GetTypes().Where(HasSlots))
        {
            Dictionary<string, int> overloads = [];
            foreach (MethodDefinition method in type.Methods)
            {
                int overload = overloads[method.Name] = overloads.GetValueOrDefault(method.Name, -1) + 1;
                if (HasSlot(method))
                {
                    // Tovrel.Lua finds the slot by this name; tokens change when the assembly is written.
                    string name = FormattableString.Invariant($"{type.FullName.Replace('/', '+')}::{method.Name}#{overload}");
                    var slot = new FieldDefinition(name, FieldAttributes.Assembly | FieldAttributes.Static, runtime.SlotType);
                    slots.Fields.Add(slot);
                    Insert(method, slot);
                }
            }
        }

        module.Types.Add(slots);
    }

    /// <summary>Closures, iterators' state machines and the compiler's other classes have names that start with "&lt;".</summary>
    private static bool HasSlots(TypeDefinition type) => !type.Name.StartsWith('<')
        && !type.Has("NoOverridesAttribute")
        && (type.DeclaringType is null || HasSlots(type.DeclaringType));

    private static bool HasSlot(MethodDefinition method) => method.HasBody
        && !method.Name.StartsWith('<')
        && !(method.IsConstructor && method.IsStatic)
        && (method.IsGetter || method.IsSetter || !method.Has("CompilerGeneratedAttribute"))
        && (method.IsStatic || method.DeclaringType.CanBeBoxed())
        && method.ReturnType.Unmodified() is var result && (result.IsSpan() || result.CanBeBoxed())
        && method.Parameters.Select(parameter => parameter.ParameterType.Unmodified())
            .All(type => type.IsSpan() || type.WithoutRef().CanBeBoxed());

    /// <summary>A class's constructor reads its slot after its field initialisers and its base construction.</summary>
    private static int StartOfOwnBody(MethodDefinition method)
    {
        TypeDefinition type = method.DeclaringType;
        if (!method.IsConstructor || type.IsValueType)
        {
            return 0;
        }

        string[] constructed = [type.FullName, type.BaseType.GetElementType().FullName];
        return 1 + method.Body.Instructions.IndexOf(method.Body.Instructions.First(instruction =>
            instruction is { OpCode.Code: Code.Call, Operand: MethodReference { Name: ".ctor" } called }
            && constructed.Contains(called.DeclaringType.GetElementType().FullName)));
    }

    /// <summary>Optimised code may blame a method's very start for an exception, so that too needs a line.</summary>
    private static void KeepFirstLine(MethodDefinition method)
    {
        var points = method.DebugInformation.SequencePoints;
        if (points.FirstOrDefault(point => !point.IsHidden) is { } first)
        {
            points.Insert(0, new SequencePoint(method.Body.Instructions[0], first.Document)
            {
                StartLine = first.StartLine,
                StartColumn = first.StartColumn,
                EndLine = first.EndLine,
                EndColumn = first.EndColumn,
            });
        }
    }

    private void Insert(MethodDefinition method, FieldDefinition slot)
    {
        if (method.Body.CodeSize <= InlinedSize && !method.NoInlining)
        {
            method.AggressiveInlining = true;
        }

        var instructions = method.Body.Instructions;
        int start = StartOfOwnBody(method);
        foreach (var (offset, instruction) in new SlotCheck(method, slot, runtime).Before(instructions[start]).Index())
        {
            instructions.Insert(start + offset, instruction);
        }

        if (start == 0)
        {
            KeepFirstLine(method);
        }
    }
}
