namespace Tovrel.Weaver;

/// <summary>The members of Tovrel.Lua that woven code refers to.</summary>
internal sealed class RuntimeMembers
{
    private readonly Dictionary<string, MethodReference> methods;

    public RuntimeMembers(ModuleDefinition module, IAssemblyResolver references)
    {
        ModuleDefinition bridge = references.Resolve(new AssemblyNameReference("Tovrel.Lua", null)).MainModule;
        SlotType = module.ImportReference(bridge.GetType("Tovrel.Lua.Override"));
        methods = bridge.GetType("Tovrel.Lua.Woven").Methods
            .Where(method => method.IsPublic)
            .ToDictionary(method => method.Name, module.ImportReference);
    }

    public TypeReference SlotType { get; }

    public MethodReference this[string name] => methods[name];

    /// <summary>The call that takes this many arguments one by one, if there is one.</summary>
    public MethodReference? RunWith(int arguments) => methods.GetValueOrDefault(FormattableString.Invariant($"Run{arguments}"));

    /// <summary>A generic helper, for the items of this span.</summary>
    public MethodReference ForSpan(string name, TypeReference span) =>
        new GenericInstanceMethod(methods[name]) { GenericArguments = { ((GenericInstanceType)span).GenericArguments[0] } };
}
