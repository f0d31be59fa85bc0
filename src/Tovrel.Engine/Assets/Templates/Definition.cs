using System.Xml.Linq;

namespace Tovrel.Engine.Assets;

/// <summary>The element that defines one asset: a file's root, or a child of a <c>Library</c>.</summary>
public sealed class Definition
{
    /// <summary>Written in place of a parameter's default when every use has to give it.</summary>
    internal const string NoDefault = "?";

    private Definition(string key, XElement element, Scope scope) => (Key, Element, Scope) = (key, element, scope);

    public string Key { get; }

    public XElement Element { get; }

    public AssetKind Kind => Element.Name.LocalName switch
    {
        "Scene" => AssetKind.Scene,
        "Style" => AssetKind.Style,
        "AnimationSet" => AssetKind.AnimationSet,
        "BehaviourTree" => AssetKind.BehaviourTree,
        _ => AssetKind.Template,
    };

    /// <summary>Such a template can only be used inside another.</summary>
    public bool NeedsArguments => Element.Elements("Params").Attributes().Any(parameter => parameter.Value == NoDefault);

    internal Scope Scope { get; }

    public static List<Definition> AllIn(string file, byte[] bytes)
    {
        XElement root = ContentXml.Parse(file, bytes);
        return root.Name == "Library"
            ? [.. Below(root, Scope.Empty)]
            : [new Definition(Path.GetFileNameWithoutExtension(file), root, Scope.Empty)];
    }

    private static IEnumerable<Definition> Below(XElement parent, Scope scope) => parent.Elements().SelectMany(element =>
    {
        if (element.Name == "Repeat")
        {
            return scope.Rounds(element).SelectMany(round => Below(element, round));
        }

        XAttribute name = element.Attribute("name") ?? throw new ContentException(element, $"<{element.Name}> needs a name");
        return [new Definition(scope.Fill(name).Value, element, scope)];
    });
}
