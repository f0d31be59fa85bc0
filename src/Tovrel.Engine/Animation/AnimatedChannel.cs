using Tovrel.Engine.Rendering;

namespace Tovrel.Engine.Animation;

/// <summary>One property of one object under an animator, with the rest value that the tracks are relative to.</summary>
internal sealed class AnimatedChannel
{
    private readonly Transform node;
    private readonly AnimatedProperty property;
    private readonly IHasOpacity? fadeable;
    private readonly Vector3 restPosition;
    private readonly Quaternion restRotation;
    private readonly Vector3 restScale;
    private readonly float restOpacity;

    // Uniform scale and the two single axes multiply, so those of one object form a ring.
    private AnimatedChannel nextScale;

    public AnimatedChannel(Transform node, AnimatedProperty property)
    {
        (this.node, this.property) = (node, property);
        (restPosition, restRotation, restScale) = (Place, node.LocalRotation, node.LocalScale);
        fadeable = node.GetComponent<IHasOpacity>();
        restOpacity = fadeable?.Opacity ?? 1;
        Neutral = property switch
        {
            AnimatedProperty.X or AnimatedProperty.Y or AnimatedProperty.Z or AnimatedProperty.Rotation => 0,
            AnimatedProperty.Active => node.GameObject.ActiveSelf ? 1 : 0,
            _ => 1,
        };
        Value = BlendFrom = Neutral;
        nextScale = this;
    }

    /// <summary>The value that leaves the object as it is in the template.</summary>
    public float Neutral { get; }

    public float Value { get; private set; }

    public float BlendFrom { get; set; }

    private bool IsScale => property is AnimatedProperty.Scale or AnimatedProperty.ScaleX or AnimatedProperty.ScaleY;

    // A UI object's local position depends on its parent's size, which may change after the rest pose was taken.
    private Vector3 Place
    {
        get => node is RectTransform rect ? new Vector3(rect.AnchoredPosition, 0) : node.LocalPosition;
        set
        {
            if (node is RectTransform rect)
            {
                rect.AnchoredPosition = value.AsVector2();
            }
            else
            {
                node.LocalPosition = value;
            }
        }
    }

    /// <summary>Finds the other scales of its object, if it is one, among the channels bound before it.</summary>
    public void JoinScales(ReadOnlySpan<AnimatedChannel?> earlier)
    {
        foreach (AnimatedChannel? other in earlier)
        {
            if (IsScale && other is { IsScale: true } && other.node == node)
            {
                (nextScale, other.nextScale) = (other.nextScale, this);
                return;
            }
        }
    }

    public void Set(float value)
    {
        if (value == Value || node.IsDestroyed)
        {
            return;
        }

        Value = value;
        switch (property)
        {
            case AnimatedProperty.X or AnimatedProperty.Y or AnimatedProperty.Z:
                int axis = property - AnimatedProperty.X;
                Place = Place.WithElement(axis, restPosition[axis] + value);
                break;
            case AnimatedProperty.Rotation:
                node.LocalRotation = restRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(value));
                break;
            case AnimatedProperty.Opacity:
                fadeable?.Opacity = restOpacity * value;
                break;
            case AnimatedProperty.Active:
                node.GameObject.SetActive(value >= 0.5f);
                break;
            default:
                node.LocalScale = restScale * CombinedScale();
                break;
        }
    }

    private Vector3 CombinedScale()
    {
        Vector3 scale = OwnScale();
        for (AnimatedChannel other = nextScale; other != this; other = other.nextScale)
        {
            scale *= other.OwnScale();
        }

        return scale;
    }

    private Vector3 OwnScale() => property switch
    {
        AnimatedProperty.ScaleX => new Vector3(Value, 1, 1),
        AnimatedProperty.ScaleY => new Vector3(1, Value, 1),
        _ => new Vector3(Value),
    };
}
