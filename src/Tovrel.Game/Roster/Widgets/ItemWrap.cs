namespace Game;

/// <summary>An entry of a <see cref="UILoopScrollRect"/>: what its object is spawned from, and what that object shows.</summary>
public sealed class ItemWrap(GameObject? prefab, object? userdata)
{
    public GameObject? prefab { get; } = prefab;

    public object? userdata { get; } = userdata;
}
