/*
 * Turns a tree of nodes into game objects. Build creates the top object and calls Apply, which
 * works on one object in a fixed order: its template, its components, its settings, then its
 * children, through which it recurses. Later steps override or rely on earlier ones. References
 * between objects are only collected on the way and are set at the very end.
 */
using Tovrel.Engine.Animation;

namespace Tovrel.Engine.Assets;

/// <summary>Builds the objects of one template or scene. docs/content.md describes the format.</summary>
internal sealed partial class TemplateBuilder(AssetStore store)
{
    private const string WidgetNamespace = "Tovrel.Engine.UI";

    public GameObject Build(string key, Node root)
    {
        GameObject template = Create(key, root, parent: null);
        Apply(root, template, template);
        // Runs last because a path may lead to an object that is created after the one that names
        // it.
        SetReferences();
        return template;
    }

    private static GameObject Create(string name, Node node, GameObject? parent)
    {
        bool underWidget = parent?.Transform is RectTransform;
        // Settled before anything is applied, because the object is created either as a widget or
        // not.
        bool widget = underWidget || IsWidget(node);
        var created = GameObject.CreateDetached(name, widget);
        // Only the topmost widget is put on the UI layer; what lies below takes its parent's
        // layer.
        created.Layer = widget && !underWidget ? Layers.UI : parent?.Layer ?? Layers.Default;
        created.Transform.SetParent(parent?.Transform, keepWorldPose: false);
        return created;
    }

    /// <summary>
    /// Looks at whatever will end up on this same object: the template and the children without a
    /// name. A named child becomes an object of its own and an Edit changes another one, so neither
    /// counts.
    /// </summary>
    private static bool IsWidget(Node node) =>
        node.Settings.Exists(Placement.MakesWidget)
        || ComponentTypes.Find(node.Tag)?.Namespace == WidgetNamespace
        || (node.Template is not null && IsWidget(node.Template))
        || node.Children.Exists(child => child["name"] is null && child.Tag != "Edit" && IsWidget(child));

    /// <summary>Makes the object what the node says. <paramref name="root"/> is the object of the node's own template.</summary>
    private void Apply(Node node, GameObject target, GameObject root)
    {
        if (node.Template is not null)
        {
            // The template goes first so that the node's own settings override it. Its object is
            // passed as the root too, so a path with a leading slash inside the template stays
            // within it.
            Apply(node.Template, target, target);
        }
        else if (node.Tag is not ("Object" or "Scene" or "Edit"))
        {
            ComponentOf(node, target);
        }

        if (node["with"] is { } with)
        {
            // These components must exist before the settings are applied, since a plain attribute
            // is looked up among the components present.
            Array.ForEach(with.Split(' '), name => ComponentOf(name, target, with));
        }

        // Must come before the settings, as setting a sprite asks whether the size is already
        // given.
        NoteSize(node, target);
        foreach (Setting setting in Placement.Apply(target.Transform, node.Settings))
        {
            ApplySetting(node, setting, target, root);
        }

        ApplyChildren(node, target, root);
    }

    private void ApplySetting(Node node, Setting setting, GameObject target, GameObject root)
    {
        switch (setting.Name)
        {
            // An Edit renames the object it found; for other nodes the name was used up when the
            // object was created.
            case "name" when node.Tag == "Edit":
                target.Name = setting.Value;
                break;
            case "name" or "with":
            case "path" when node.Tag == "Edit":
                break;
            case "active":
                target.SetActive(setting.As<bool>());
                break;
            case "layer":
                target.Layer = Layers.Index(setting.Value);
                break;
            case "index":
                target.Transform.SiblingIndex = setting.As<int>();
                break;
            // "Image.color" sets color on the Image, which is added if the object has none.
            case var name when name.Split('.') is [var component, var member]:
                SetMember([ComponentOf(component, target, setting)], member, setting, root);
                break;
            default:
                // The object's first component is left out of the search.
                SetMember([.. target.Components.Skip(1)], setting.Name, setting, root);
                break;
        }
    }

    private void ApplyChildren(Node node, GameObject target, GameObject root)
    {
        foreach (Node child in node.Children.Where(child => child.Tag != "State"))
        {
            if (child.Tag == "Edit")
            {
                Setting path = child.Required("path");
                Apply(child, target.Transform.Find(path.Value)?.GameObject ?? throw path.Error("there is no such child"), root);
            }
            else if (child["name"] is { } name)
            {
                Apply(child, Create(name.Value, child, target), root);
            }
            else if (child.Template is not null)
            {
                // A template without a name adds to this object instead of making a child.
                Apply(child, target, root);
            }
            else
            {
                Component component = ComponentOf(child, target);
                child.Settings.ForEach(setting => SetMember([component], setting.Name, setting, root));
                // What is nested in a component still applies to the same object, which is how a
                // State inside an Animator finds it.
                ApplyChildren(child, target, root);
            }
        }

        // States are taken together, after the other children.
        if (node.Children.FindAll(child => child.Tag == "State") is [var first, ..] states)
        {
            Animator animator = target.GetComponent<Animator>() ?? throw first.Error("belongs in an <Animator>");
            animator.Set = AnimationReader.Combine(target.Name, animator.Set, states);
        }
    }

    private static Component ComponentOf(Node node, GameObject target) => GetOrAdd(
        ComponentTypes.Find(node.Tag) ?? throw node.Error(node.Tag == "Object" ? "needs a name" : "is no component or template"),
        target);

    private static Component ComponentOf(string name, GameObject target, Setting setting) =>
        GetOrAdd(ComponentTypes.Find(name) ?? throw setting.Error($"there is no component \"{name}\""), target);

    /// <summary>
    /// Naming a component that a template has already added changes that one and does not add a
    /// second.
    /// </summary>
    private static Component GetOrAdd(Type type, GameObject target) => target.GetComponent(type) ?? target.AddComponent(type);
}
