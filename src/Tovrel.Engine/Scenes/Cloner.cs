/*
 * Copies a scene object with its components and children in two passes. CopyShape first builds the
 * tree and records each original with its copy; Copy then carries over the data members, passing
 * each value through Remap. The values must wait for the whole tree, since a member may refer to a
 * part that is created later.
 */
using System.Collections;

namespace Tovrel.Engine.Scenes;

/// <summary>Copies a tree of objects. A reference into the tree points, in the copy, into the copy.</summary>
internal static class Cloner
{
    /// <summary>The copy is in no scene, so none of its behaviours has run.</summary>
    public static GameObject Copy(GameObject source)
    {
        // Sized up front to one entry per object and per component.
        var copies = new Dictionary<EngineObject, EngineObject>(CountParts(source.Transform));
        GameObject root = CopyShape(source, null, copies);
        foreach ((EngineObject original, EngineObject copy) in copies)
        {
            IReadOnlyList<DataMember> members = DataMember.Of(original.GetType());
            for (int i = 0; i < members.Count; i++)
            {
                members[i].Set(copy, Remap(members[i].Get(original), copies));
            }
        }

        return root;
    }

    private static int CountParts(Transform node)
    {
        int count = 1 + node.GameObject.Components.Count;
        for (int i = 0; i < node.ChildCount; i++)
        {
            count += CountParts(node.GetChild(i));
        }

        return count;
    }

    private static GameObject CopyShape(GameObject source, Transform? parent, Dictionary<EngineObject, EngineObject> copies)
    {
        var copy = GameObject.CreateDetached(source.Name, ui: source.Transform is RectTransform);
        copy.Layer = source.Layer;
        copy.SetActive(source.ActiveSelf);
        copy.Transform.SetParent(parent, keepWorldPose: false);
        copy.Transform.CopyPlacement(source.Transform);
        copies[source] = copy;
        foreach (Component component in source.Components)
        {
            // CreateDetached has already made the transform, so it is only recorded; adding it
            // would give the object a second one.
            copies[component] = component is Transform ? copy.Transform : copy.AddComponent(component.GetType());
        }

        foreach (Transform child in source.Transform.Children)
        {
            CopyShape(child.GameObject, copy.Transform, copies);
        }

        return copy;
    }

    private static object? Remap(object? value, Dictionary<EngineObject, EngineObject> copies)
    {
        switch (value)
        {
            case EngineObject reference:
                // A reference to something outside the tree, such as a shared sprite, is not in
                // the map and stays as it is.
                return copies.GetValueOrDefault(reference, reference);
            case IList source:
                // The copy gets its own list, or changing it would change the source's. Any list
                // type other than an array needs a constructor that accepts an instance of itself.
                var list = (IList)(source is Array array ? array.Clone() : Activator.CreateInstance(source.GetType(), source)!);
                for (int i = 0; i < list.Count; i++)
                {
                    // Elements are remapped too, so references inside lists, even nested ones,
                    // lead into the copy.
                    list[i] = Remap(list[i], copies);
                }

                return list;
            default:
                return value;
        }
    }
}
