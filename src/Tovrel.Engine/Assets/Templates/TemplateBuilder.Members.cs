/*
 * Gives components' data members the values that settings hold. SetMember finds the member, then
 * either calls Assign at once or, for a member that points to an object or component, queues the
 * call in references. SetReferences runs that queue once the tree stands. Assign gets its value
 * from ValueOf, which calls itself for the items of a list.
 */
using System.Reflection;
using Tovrel.Engine.Rendering;

namespace Tovrel.Engine.Assets;

internal sealed partial class TemplateBuilder
{
    private readonly List<Action> references = [];
    /// <summary>
    /// Objects whose own node settles their size, so that Assign does not resize them to a sprite.
    /// </summary>
    private readonly HashSet<GameObject> sized = [];

    private static bool IsAsset(Type type) => type.IsSubclassOf(typeof(Asset));

    private static bool IsReference(Type type) => type.IsInterface || (type.IsSubclassOf(typeof(EngineObject)) && !IsAsset(type));

    /// <summary>Sets the member of that name on the first of the components that has one.</summary>
    private void SetMember(Component[] components, string name, Setting setting, GameObject root)
    {
        // The pairs keep the order of the components, so the first component wins when several
        // have the name.
        var members = components.SelectMany(owner => DataMember.Of(owner.GetType()), (owner, member) => (owner, member)).ToList();
        (Component owner, DataMember member) =
            members.Find(candidate => candidate.member.Name.Equals(name, StringComparison.OrdinalIgnoreCase));
        // Find returns a pair of nulls when nothing matches.
        if (member is null)
        {
            IEnumerable<string> known = members.Select(m => char.ToLowerInvariant(m.member.Name[0]) + m.member.Name[1..])
                .Distinct();
            throw setting.Error(
                $"unknown attribute; the components here have: {string.Join(", ", known.DefaultIfEmpty("none"))}");
        }

        // A list is judged by its items, so a list of references waits as well.
        if (IsReference(ValueParser.ItemTypeOf(member.Type) ?? member.Type))
        {
            // What it points to may come later in the file.
            references.Add(() => Assign(owner, member, setting, root));
        }
        else
        {
            Assign(owner, member, setting, root);
        }
    }

    private void SetReferences() => references.ForEach(assign => assign());

    private void Assign(Component owner, DataMember member, Setting setting, GameObject root)
    {
        // This stays outside the try: its errors already name the setting, and the catch is for
        // what the member's own setter throws.
        object? value = ValueOf(setting, member.Type, owner, root);
        try
        {
            member.Set(owner, value);
        }
        catch (TargetInvocationException error)
        {
            throw setting.Error(error.GetBaseException().Message);
        }

        if (value is string)
        {
            store.OnTextRead(setting);
        }
        else if (value is Sprite sprite && member.Name == nameof(Sprite) && !sized.Contains(owner.GameObject))
        {
            owner.GameObject.RectTransform?.SizeDelta = sprite.Size;
        }
    }

    /// <summary>A widget that is given no size takes that of its sprite.</summary>
    private void NoteSize(Node node, GameObject target)
    {
        // An anchor counts as a size when it starts with "s" or a digit: "0 0 1 1" does, "center"
        // does not.
        if (node["size"] is not null || node["anchor"]?.Value is ['s' or (>= '0' and <= '9'), ..])
        {
            sized.Add(target);
        }
    }

    private object? ValueOf(Setting setting, Type type, Component owner, GameObject root)
    {
        if (ValueParser.ItemTypeOf(type) is { } itemType)
        {
            return ValueParser.ParseList(setting, type, item => ValueOf(item, itemType, owner, root));
        }

        if (!IsAsset(type) && !IsReference(type))
        {
            return ValueParser.Parse(setting, type);
        }

        return setting.Value == "" ? null : IsAsset(type) ? store.Acquire(setting, type) : Reference(setting, type, owner, root);
    }

    private static object Reference(Setting path, Type type, Component owner, GameObject root)
    {
        // A leading slash starts at the template's root, anything else at the owner's own object.
        Transform? found = path.Value.StartsWith('/') ? root.Transform : owner.Transform;
        foreach (string step in path.Split('/'))
        {
            // "../Label" finds a sibling called Label. A failed step leaves null, which the later
            // steps carry on to the error below.
            found = step == "." ? found : step == ".." ? found?.Parent : found?.Find(step);
        }

        GameObject target = found?.GameObject ?? throw path.Error("there is no object at this path");
        return type == typeof(GameObject)
            ? target
            : target.GetComponent(type) ?? throw path.Error($"that object has no {type.Name}");
    }
}
