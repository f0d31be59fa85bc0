using System.Xml.Linq;

namespace Tovrel.Engine.Assets;

/// <summary>An attribute with its parameters filled in.</summary>
/// <param name="Place">Where its value was written, which for a parameter is where the template is used.</param>
public sealed record Setting(string Name, string Value, XObject Place)
{
    public ContentException Error(string problem) => new(Place, $"{Name}=\"{Value}\": {problem}");

    /// <summary>The value as a number, vector, colour, enumeration or the like.</summary>
    public T As<T>() => (T)ValueParser.Parse(this, typeof(T))!;

    /// <summary>The pieces of a value that is a list.</summary>
    public string[] Split(params char[] separators) =>
        Value.Split(separators, StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
}
