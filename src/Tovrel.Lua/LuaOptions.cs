namespace Tovrel.Lua;

/// <summary>What a <see cref="LuaEnvironment"/> needs from the program around it.</summary>
public sealed record LuaOptions
{
    /// <summary>The assemblies whose classes scripts can name, private members included.</summary>
    public required Assembly[] Assemblies { get; init; }

    /// <summary>The source text of the module that <c>require</c> asks for, or null.</summary>
    public required Func<string, byte[]?> Loader { get; init; }

    public required Action<string> Print { get; init; }

    /// <summary>Takes the errors that have no caller to go to. It may be called on any thread.</summary>
    public required Action<string> Report { get; init; }
}
