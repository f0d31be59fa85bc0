namespace QuillonFramework.Extensions;

/// <summary>Reaches descendants by a path of names joined by slashes.</summary>
public static class TransformExtentions
{
    /// <summary>The descendant at a path, which content has to provide.</summary>
    /// <exception cref="InvalidOperationException">It is missing; the message names the path.</exception>
    public static Transform Require(this Transform parent, string path) =>
        parent.Find(path) ?? throw new InvalidOperationException($"\"{parent.Path}\" has nothing at \"{path}\".");

    /// <summary>
    /// The component of the descendant at a path (of the object itself by default), which content has to provide.
    /// </summary>
    /// <exception cref="InvalidOperationException">It is missing; the message names the path.</exception>
    public static T Require<T>(this Transform parent, string path = "")
        where T : class => parent.Require(path).GetComponent<T>()
            ?? throw new InvalidOperationException($"\"{parent.Path}\" has no {typeof(T).Name} at \"{path}\".");

    /// <summary>The descendant at a path; every missing level is created.</summary>
    public static Transform GetOrAddTransform(this Transform parent, string childName)
    {
        if (parent.Find(childName) is { } found)
        {
            return found;
        }

        return childName.Split('/', 2) is [string first, string rest]
            ? parent.GetOrAddTransform(first).GetOrAddTransform(rest)
            : parent.GameObject.AddChild(childName).Transform;
    }

    /// <summary>As above, then placed in the world, with a rotation in degrees.</summary>
    public static Transform GetOrAddTransform(this Transform parent, string childName, Vector3 position, Vector3 euler) =>
        parent.GetOrAddTransform(childName, position, Rotations.Euler(euler));

    public static Transform GetOrAddTransform(this Transform parent, string childName, Vector3 position, Quaternion rotation)
    {
        Transform child = parent.GetOrAddTransform(childName);
        (child.Position, child.Rotation) = (position, rotation);
        return child;
    }
}
