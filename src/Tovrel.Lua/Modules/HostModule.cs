namespace Tovrel.Lua;

/// <summary>The module "host": the way from a script to C# classes.</summary>
internal static class HostModule
{
    public static TableLiteral Open(ClassCatalogue classes, Members members)
    {
        Type TypeAt(Arguments arguments, int index) =>
            arguments[index] is LuaString name ? classes.Find(name.ToString()) : arguments.Get<Type>(index);

        object Generic(Arguments arguments)
        {
            Type[] types =
                [.. arguments.Values.Skip(1).Select((_, i) => ClassCatalogue.AsTypeArgument(TypeAt(arguments, i + 1)))];
            return arguments[0] is MethodGroup methods ? methods.Close(types) : TypeAt(arguments, 0).MakeGenericType(types);
        }

        MethodGroup Overload(Type type, string signature) => members.Methods(type, Signatures.NameIn(signature))?.Only(signature)
            ?? throw new LuaException($"{Signatures.Of(type)} has no method {signature}");

        return TableLiteral.Module(
            ("class", arguments => TypeAt(arguments, 0)),
            ("generic", Generic),
            ("overload", arguments => Overload(TypeAt(arguments, 0), arguments.Get<string>(1))),
            ("is", arguments => TypeAt(arguments, 1).IsInstanceOfType(arguments[0])),
            ("cast", arguments => Conversion.To(arguments[0], TypeAt(arguments, 1)) is { } value ? new Boxed(value) : null));
    }
}
