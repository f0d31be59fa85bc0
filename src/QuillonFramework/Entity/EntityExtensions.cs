namespace QuillonFramework;

public static class EntityExtensions
{
    /// <summary>The userdata is used only when the component has to be added.</summary>
    public static T GetOrAddComponent<T>(this Entity entity, object? userdata = null)
        where T : class, IComponent, new() => entity.GetComponent<T>() ?? entity.AddComponent<T>(userdata);
}
