/*
 * Turns a Definition into a tree of Nodes by recursion. The overload for definitions binds
 * parameters into a Scope; the one for elements then fills the attributes and gathers styles,
 * children and the template that the element stands for. Styles and templates lead back into the
 * first overload, and the stack of open definitions that they share reveals one that is built on
 * itself. Each element's lists are filled before its definition is popped, which the checks
 * against the stack depend on.
 */
using System.Xml.Linq;

namespace Tovrel.Engine.Assets;

/// <summary>Works out the parameters, styles, conditions, repeats and nested templates of a definition.</summary>
internal sealed class Expander(AssetStore store)
{
    /// <summary>
    /// The definitions now being expanded, innermost on top. ChildrenOf also peeks at it to
    /// recognise the Params element of the current one.
    /// </summary>
    private readonly Stack<Definition> open = [];

    public Node Expand(Definition definition) => Expand(definition, [], definition.Element);

    /// <summary>Takes the settings that the definition declares as parameters out of <paramref name="given"/>.</summary>
    private Node Expand(Definition definition, List<Setting> given, XObject usedAt)
    {
        if (open.Contains(definition))
        {
            throw new ContentException(usedAt, $"\"{definition.Key}\" is built on itself");
        }

        Scope scope = definition.Scope;
        foreach (XAttribute declared in definition.Element.Elements("Params").Attributes())
        {
            string name = declared.Name.LocalName;
            // The last setting wins, so an element's own attribute beats one from its styles.
            Setting? argument = given.FindLast(setting => setting.Name == name);
            if (argument is null && declared.Value == Definition.NoDefault)
            {
                throw new ContentException(usedAt, $"\"{definition.Key}\" needs {name}=\"…\"");
            }

            // A default is filled from the scope built so far and can use parameters declared
            // before it: with a="2" b="$a", giving a="5" makes b 5 too. The argument's place goes
            // along so that errors can point to where the value was given.
            scope = scope.With(name, (argument ?? scope.Fill(declared)).Value, argument?.Place);
            // The list is the caller's own, so a consumed parameter also vanishes from the
            // settings of the using node. The name stays, even when it is declared as a parameter.
            given.RemoveAll(setting => setting.Name == name && name != "name");
        }

        open.Push(definition);
        Node node = Expand(definition.Element, scope);
        open.Pop();
        return node;
    }

    private Node Expand(XElement element, Scope scope)
    {
        if (element.Nodes().OfType<XText>().FirstOrDefault() is { } text)
        {
            throw new ContentException(text, $"stray text \"{text.Value.Trim()}\"; values go in attributes");
        }

        // Styles go in first, in the order listed, so a later style beats an earlier one and the
        // element's own attributes beat both.
        List<Setting> settings = [.. element.Attributes("style").Select(scope.Fill).SelectMany(SettingsOfStyles)];
        settings.AddRange(
            element.Attributes().Where(attribute => attribute.Name.LocalName is not ("style" or "if")).Select(scope.Fill));
        return new Node(element, settings, [.. ChildrenOf(element, scope)], TemplateOf(element, settings));
    }

    private IEnumerable<Setting> SettingsOfStyles(Setting styles) => styles.Split(' ').SelectMany(name =>
    {
        Definition style = store.FindDefinition(name, AssetKind.Style) ?? throw styles.Error($"there is no style \"{name}\"");
        // Only the settings of a style are used. Its name is dropped, or it would become the name
        // of the styled element.
        return Expand(style, [], styles.Place).Settings.Where(setting => setting.Name != "name");
    });

    private IEnumerable<Node> ChildrenOf(XElement parent, Scope scope) => parent.Elements().SelectMany(element =>
    {
        // The comparison is exact: "False" or "0.0" keeps the element. What is left out is not
        // expanded at all.
        bool leftOut = element.Attribute("if") is { } condition && scope.Fill(condition).Value is "" or "false" or "0";
        if (leftOut || (element.Name == "Params" && parent == open.Peek().Element))
        {
            return [];
        }

        return element.Name == "Repeat" ? Repeat(element, scope) : [Expand(element, scope)];
    });

    private IEnumerable<Node> Repeat(XElement repeat, Scope scope)
    {
        Setting? step = repeat.Attribute("step") is { } attribute ? scope.Fill(attribute) : null;
        foreach ((int round, Scope inner) in scope.Rounds(repeat).Index())
        {
            foreach (Node node in ChildrenOf(repeat, inner))
            {
                // Round 0 gets no shift and round n gets n copies, which Placement adds up:
                // step="0 10" moves round 2 by 0 20. They are added after expansion, so a template
                // cannot take them as arguments.
                node.Settings.AddRange(step is null ? [] : Enumerable.Repeat(step with { Name = Placement.Shift }, round));
                yield return node;
            }
        }
    }

    private Node? TemplateOf(XElement element, List<Setting> settings)
    {
        string tag = element.Name.LocalName;
        if (tag == "Use")
        {
            Setting key = settings.Find(setting => setting.Name == "template")
                ?? throw new ContentException(element, "<Use> needs template=\"…\"");
            // Removed so that the key is neither passed on as an argument nor left among the
            // node's settings.
            settings.Remove(key);
            Definition used = store.FindDefinition(key.Value, AssetKind.Template) ?? throw key.Error("there is no such template");
            return Expand(used, settings, element);
        }

        // Built-in tags and component names go before templates, so a template that shares such a
        // name is reachable only through Use. Null means that the element stands for itself.
        bool isTaken = tag is "Object" or "Edit" or "Scene" or "Style" or "AnimationSet" or "State" or "Track" or "Event";
        return !isTaken && ComponentTypes.Find(tag) is null && store.FindDefinition(tag, AssetKind.Template) is { } named
            ? Expand(named, settings, element)
            : null;
    }
}
