namespace Tovrel.Lua;

/// <summary>A function of the bridge that scripts call. What it throws becomes a Lua error.</summary>
internal delegate object? HostFunction(Arguments arguments);

/// <summary>The values that a script has passed; nil beyond the last.</summary>
internal readonly record struct Arguments(object?[] Values)
{
    public object? this[int index] => index < Values.Length ? Values[index] : null;

    public Arguments From(int index) => new(index < Values.Length ? Values[index..] : []);

    public T Get<T>(int index) => this[index] is { } value && Conversion.Cost(value, typeof(T)) is not null
        ? (T)Conversion.To(value, typeof(T))!
        : throw new LuaException($"argument {index + 1}: {Conversion.Mismatch(this[index], typeof(T)).Message}");
}

/// <summary>What a <see cref="HostFunction"/> returns when that is not exactly one value.</summary>
internal sealed record Results(params object?[] Values)
{
    public static readonly Results None = new();
}

/// <summary>A number or other plain value that reaches Lua as a C# object, and so keeps its exact type.</summary>
internal sealed record Boxed(object Value);
