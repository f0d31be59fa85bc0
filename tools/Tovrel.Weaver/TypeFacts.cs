/*
 * Answers the questions about Cecil types on which the choice of methods and the shape of their
 * woven code depend, and turns generic definitions into references that IL inside them can use.
 */
namespace Tovrel.Weaver;

internal static class TypeFacts
{
    /// <summary>
    /// Compares the simple name alone, so the attribute's namespace and assembly do not matter, and
    /// a derived attribute does not count.
    /// </summary>
    public static bool Has(this ICustomAttributeProvider member, string attribute) =>
        member.HasCustomAttributes && member.CustomAttributes.Any(applied => applied.AttributeType.Name == attribute);

    /// <summary>Without the modifiers that mark an <c>in</c> parameter or an <c>init</c> accessor.</summary>
    public static TypeReference Unmodified(this TypeReference type) =>
        type is IModifierType modified ? modified.ElementType.Unmodified() : type;

    /// <summary>
    /// Strips modifiers beneath the reference but not around it, so callers apply Unmodified first.
    /// </summary>
    public static TypeReference WithoutRef(this TypeReference type) =>
        type is ByReferenceType reference ? reference.ElementType.Unmodified() : type;

    /// <summary>
    /// Only a constructed span matches, not the open definition, so a type that passes has the item
    /// type that RuntimeMembers.ForSpan reads.
    /// </summary>
    public static bool IsSpan(this TypeReference type) =>
        type is GenericInstanceType { Namespace: "System", Name: "Span`1" or "ReadOnlySpan`1" };

    public static bool IsWritableSpan(this TypeReference type) => type.IsSpan() && type.Name == "Span`1";

    /// <summary>References, pointers and ref structs live only on the stack, where a script cannot hold them.</summary>
    public static bool CanBeBoxed(this TypeReference type) => type switch
    {
        ByReferenceType or PointerType or FunctionPointerType or { MetadataType: MetadataType.TypedByReference } => false,
        GenericParameter parameter => !parameter.AllowByRefLikeConstraint,
        { IsValueType: true, IsPrimitive: false } => !type.Resolve().Has("IsByRefLikeAttribute"),
        _ => true,
    };

    /// <summary>The type as its own methods refer to it: <c>Pool&lt;T&gt;</c> rather than <c>Pool&lt;&gt;</c>.</summary>
    public static TypeReference AsSeenInside(this TypeDefinition type)
    {
        if (!type.HasGenericParameters)
        {
            return type;
        }

        // The type's own parameters serve as its arguments.
        var instance = new GenericInstanceType(type);
        type.GenericParameters.ToList().ForEach(instance.GenericArguments.Add);
        return instance;
    }

    /// <summary>The method as a recursive call would refer to it.</summary>
    public static MethodReference AsSeenInside(this MethodDefinition method)
    {
        MethodReference reference = method;
        if (method.DeclaringType.HasGenericParameters)
        {
            // The definition itself names the open type, so a generic type's method needs a new
            // reference on the constructed one. For Get&lt;U&gt; in Pool&lt;T&gt; this makes Get
            // on Pool&lt;T&gt;, and the end of the method then supplies U.
            reference = new MethodReference(method.Name, method.ReturnType, method.DeclaringType.AsSeenInside())
            {
                HasThis = method.HasThis,
                CallingConvention = method.CallingConvention,
            };
            foreach (ParameterDefinition parameter in method.Parameters)
            {
                reference.Parameters.Add(new ParameterDefinition(parameter.ParameterType));
            }

            // The reference needs as many type parameters as the definition, or it would not
            // describe the same generic method.
            foreach (GenericParameter parameter in method.GenericParameters)
            {
                reference.GenericParameters.Add(new GenericParameter(parameter.Name, reference));
            }
        }

        if (!method.HasGenericParameters)
        {
            return reference;
        }

        var instance = new GenericInstanceMethod(reference);
        method.GenericParameters.ToList().ForEach(instance.GenericArguments.Add);
        return instance;
    }
}
