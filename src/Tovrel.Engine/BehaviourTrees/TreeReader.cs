/*
 * Builds a runnable tree from XML in one pass, in document order. ReadRoot notes integers and
 * subtrees and hands everything else to Read, which fills a slot, expands a subtree or creates a
 * node by its class name, and recurses through ReadAll. A chain of Use records carries the
 * arguments and the slot content of the subtrees being expanded. All nodes share the dictionary
 * given to the reader, and any fault in the content ends the reading with a ContentException.
 */
using System.Xml.Linq;
using Tovrel.Engine.Assets;

namespace Tovrel.Engine.BehaviourTrees;

/// <summary>Makes the nodes of a <c>BehaviourTree</c> element. It creates nothing but a <see cref="TreeNode"/>.</summary>
internal sealed class TreeReader(Dictionary<string, int> variables)
{
    private const string SubtreeTag = "Subtree";
    private const string IntegerTag = "Integer";
    private const string SlotTag = "Children";

    /// <summary>
    /// Filled as ReadRoot goes along, so a subtree must stand above its first use. Its body is read
    /// only at each use, and every use gets nodes of its own.
    /// </summary>
    private readonly Dictionary<string, XElement> subtrees = [];

    /// <summary>What is neither a subtree nor a variable runs as a sequence.</summary>
    public TreeNode ReadRoot(XElement tree)
    {
        var root = new Sequence();
        foreach (XElement element in tree.Elements())
        {
            switch (element.Name.LocalName)
            {
                case IntegerTag:
                    variables[NameOf(element)] = 0;
                    break;
                // The guard also does the registering: TryAdd stores a new subtree, the case is
                // then not taken, and the element adds nothing to the root. A node's class name is
                // refused because Read looks among the subtrees first, which would hide the class.
                case SubtreeTag when ComponentTypes.FindNode(NameOf(element)) is not null
                    || !subtrees.TryAdd(NameOf(element), element):
                    throw new ContentException(element, $"<{NameOf(element)}> is defined already");
                case not SubtreeTag:
                    root.Children.AddRange(Read(element, new Use(null, Scope.Empty, null)));
                    break;
            }
        }

        return root;
    }

    private static string NameOf(XElement element) =>
        element.Attribute("name")?.Value ?? throw new ContentException(element, $"<{element.Name}> needs a name");

    /// <summary>Sets a data member, or with a dotted name a member of one.</summary>
    private static void Set(object owner, string name, Setting setting)
    {
        string[] path = name.Split('.', 2);
        DataMember member = DataMember.Of(owner.GetType())
                .FirstOrDefault(candidate => candidate.Name.Equals(path[0], StringComparison.OrdinalIgnoreCase))
            ?? throw setting.Error($"{owner.GetType().Name} has no such field");
        object? value = member.Get(owner);
        if (path is [_, string inner] && value is not null)
        {
            Set(value, inner, setting);
        }
        else
        {
            value = ValueParser.ItemTypeOf(member.Type) is { } itemType
                ? ValueParser.ParseList(setting, member.Type, item => ValueParser.Parse(item, itemType))
                : ValueParser.Parse(setting, member.Type);
        }

        // Needed even after a nested Set: if the member is a struct, the nested call changed only
        // a boxed copy.
        member.Set(owner, value);
    }

    private IEnumerable<TreeNode> ReadAll(XElement parent, Use use) => parent.Elements().SelectMany(child => Read(child, use));

    private IEnumerable<TreeNode> Read(XElement element, Use use)
    {
        // The slot gives way to the children written at the place of use. They are read with the
        // outer use, so they see the parameters of the place where they stand, not those of the
        // subtree around the slot.
        if (element.Name == SlotTag && use is { Element: { } user, Outer: { } outer })
        {
            return ReadAll(user, outer);
        }

        XElement? subtree = subtrees.GetValueOrDefault(element.Name.LocalName);
        return [subtree is null ? Create(element, use) : Expand(subtree, element, use)];
    }

    private Sequence Expand(XElement subtree, XElement user, Use outer)
    {
        // Without this check a subtree that uses itself, directly or through another, would expand
        // without end. One placed in its own slot, as in A around A, is allowed, since slot
        // content is read with the outer use.
        if (outer.IsInside(user.Name))
        {
            throw new ContentException(user, $"<{user.Name}> uses itself");
        }

        string[] parameters = subtree.Attribute("params")?.Value.Split(' ') ?? [];
        Scope scope = Scope.Empty;
        foreach (Setting argument in user.Attributes().Select(outer.Scope.Fill))
        {
            scope = parameters.Contains(argument.Name)
                ? scope.With(argument.Name, argument.Value, argument.Place)
                : throw argument.Error($"<{user.Name}> has no such parameter");
        }

        // Parameters have no defaults, so each one must be given.
        if (Array.Find(parameters, name => user.Attribute(name) is null) is { } missing)
        {
            throw new ContentException(user, $"<{user.Name}> needs {missing}");
        }

        CheckChildren(user, wanted: subtree.Descendants(SlotTag).Any());
        var body = new Sequence();
        body.Children.AddRange(ReadAll(subtree, new Use(user, scope, outer)));
        return body;
    }

    private TreeNode Create(XElement element, Use use)
    {
        Type type = ComponentTypes.FindNode(element.Name.LocalName)
            ?? throw new ContentException(element, $"<{element.Name}> is neither a node nor a subtree defined above");
        var node = (TreeNode)Activator.CreateInstance(type)!;
        node.Variables = variables;
        foreach (Setting setting in element.Attributes().Select(use.Scope.Fill))
        {
            Set(node, setting.Name, setting);
        }

        // Checked after the attributes are set, because the name comes from them. The integer must
        // be declared above the place where this node is read.
        if (node is SetInteger { Name: var variable } && !variables.ContainsKey(variable))
        {
            throw new ContentException(element, $"no <{IntegerTag}> declares \"{variable}\"");
        }

        CheckChildren(element, node.TakesChildren);
        node.Children.AddRange(ReadAll(element, use));
        return node;
    }

    /// <summary>
    /// Only child elements count, not text or comments. A composite left empty is therefore an
    /// error, as is a leaf with children.
    /// </summary>
    private static void CheckChildren(XElement element, bool wanted)
    {
        if (element.HasElements != wanted)
        {
            throw new ContentException(element, $"<{element.Name}> {(wanted ? "needs" : "takes no")} children");
        }
    }

    /// <summary>The use of a subtree whose body is being read, with its arguments, inside the uses around it.</summary>
    private sealed record Use(XElement? Element, Scope Scope, Use? Outer)
    {
        public bool IsInside(XName subtree) => Element?.Name == subtree || Outer?.IsInside(subtree) == true;
    }
}
