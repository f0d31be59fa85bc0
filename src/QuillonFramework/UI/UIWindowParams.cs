namespace QuillonFramework;

/// <summary>Describes a window.</summary>
/// <param name="windowClass">The qualified name of its class; null for a plain <see cref="UIWindow"/>.</param>
/// <param name="mediatorName">The qualified names of the mediators that are registered while it is open.</param>
/// <param name="prefabPath">The asset key of its template.</param>
public readonly record struct UIWindowParams(
    string name, UILayer layer, int orderInLayer, WindowMode windowMode, string? windowClass, string[]? mediatorName,
    string prefabPath);
