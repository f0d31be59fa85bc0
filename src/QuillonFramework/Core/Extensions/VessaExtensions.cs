using System.Diagnostics.CodeAnalysis;

namespace QuillonFramework.Extensions;

/// <summary>Small operations on scene objects and components.</summary>
public static class VessaExtensions
{
    /// <summary>There is no object, or it has been destroyed.</summary>
    public static bool IsNull([NotNullWhen(false)] this EngineObject? target) => !target.Exists();

    /// <summary>Puts the object and all its descendants on a layer.</summary>
    public static void SetLayer(this GameObject go, int layer)
    {
        foreach (Transform child in go.Transform.Children)
        {
            child.GameObject.SetLayer(layer);
        }

        go.Layer = layer;
    }

    public static void Active(this GameObject go) => go.SetActive(true);

    public static void Deactive(this GameObject go) => go.SetActive(false);

    /// <param name="enable">Switches the component on, if it is a behaviour.</param>
    public static Component GetOrAddComponent(this GameObject go, Type type, bool enable = false)
    {
        Component component = go.GetComponent(type) ?? go.AddComponent(type);
        if (enable && component is Behaviour behaviour)
        {
            behaviour.Enabled = true;
        }

        return component;
    }

    public static Component GetOrAddComponent(this Component c, Type type, bool enable = false) =>
        c.GameObject.GetOrAddComponent(type, enable);

    public static T GetOrAddComponent<T>(this GameObject go, bool enable = false)
        where T : Component, new() => (T)go.GetOrAddComponent(typeof(T), enable);

    public static T GetOrAddComponent<T>(this Component c, bool enable = false)
        where T : Component, new() => c.GameObject.GetOrAddComponent<T>(enable);
}
