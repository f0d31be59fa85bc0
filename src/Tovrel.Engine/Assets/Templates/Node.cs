using System.Xml.Linq;

namespace Tovrel.Engine.Assets;

/// <summary>An element after its parameters, styles, conditions and repeats have been worked out.</summary>
/// <param name="Template">The root of the template that the element stands for, if it does.</param>
internal sealed record Node(XElement Element, List<Setting> Settings, List<Node> Children, Node? Template)
{
    public string Tag => Element.Name.LocalName;

    /// <summary>The last setting of that name: an element's own come after those of its styles.</summary>
    public Setting? this[string name] => Settings.FindLast(setting => setting.Name == name);

    public Setting Required(string name) => this[name] ?? throw Error($"needs {name}=\"…\"");

    public ContentException Error(string problem) => new(Element, $"<{Tag}> {problem}");

    public void AllowOnly(params string[] names)
    {
        if (Settings.Find(setting => !names.Contains(setting.Name)) is { } stray)
        {
            throw stray.Error($"<{Tag}> takes only {string.Join(", ", names)}");
        }
    }
}
