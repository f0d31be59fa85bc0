namespace Game;

/// <summary>Colours a copy pink, and takes the colour off again before its model goes back to the pool.</summary>
public sealed class CopyTintComponent : BaseComponent
{
    public static readonly Color Tint = Color.FromBytes(255, 128, 255);

    public override void OnAttach(Entity entity, object? userdata)
    {
        base.OnAttach(entity, userdata);
        entity.gameObject?.GetComponent<SpriteGroup>()?.Color = Tint;
    }

    public override void OnDetach(Entity entity)
    {
        entity.gameObject?.GetComponent<SpriteGroup>()?.Color = Color.White;
        base.OnDetach(entity);
    }
}
