namespace QuillonFramework;

/// <summary>Passed as a window's userdata, it places the window.</summary>
/// <param name="root">The window goes under it. Without one, it takes the position and rotation in the world.</param>
/// <param name="notification">Sent with the window as its body once a <see cref="WindowMode.Multiple"/> window is open.</param>
/// <param name="userdata">What the window's <c>OnCreate</c> gets.</param>
public readonly record struct WorldParam(
    Transform? root, Vector3 position, Quaternion rotation, string? notification, object? userdata);
