namespace Game;

/// <summary>The guide's speech bubble. Its own text is unseen and sizes it; the label in its body is what is read.</summary>
public sealed class ContextTextComponent : UIComponent
{
    private const float TailMargin = 64;

    private Text des = null!;
    private Text label = null!;
    private RectTransform img = null!;

    /// <summary>The body's left and right edges, in the space that the bubble is placed in.</summary>
    public (float Left, float Right) Edges
    {
        get
        {
            float middle = rectTransform.AnchoredPosition.X + img.LocalPosition.X;
            return (middle - img.Size.X / 2, middle + img.Size.X / 2);
        }
    }

    /// <param name="showType">1 above the hand; otherwise the body is turned so that the tail points up.</param>
    public void SetLabelComponentActive(bool active, int showType, string? context)
    {
        float angle = showType == GuideDataVO.FromAbove ? 0 : 180;
        img.LocalEulerAngles = new Vector3(0, rectTransform.AnchoredPosition.X > 0 ? 0 : angle, angle);
        label.Transform.LocalRotation = Quaternion.Inverse(img.LocalRotation);
        label.Transform.Position = rectTransform.TransformPoint(new Vector3(rectTransform.Rect.Center, 0));
        gameObject.SetActive(active);
        if (!string.IsNullOrEmpty(context))
        {
            des.Value = label.Value = context.Replace("\\n", "\n");
        }
    }

    /// <summary>Slides the tail along the body's edge, as near to a point of the world as it goes.</summary>
    public void PointAt(Vector3 world)
    {
        RectTransform tail = Find<RectTransform>("Image/Tail");
        float reach = img.Size.X / 2 - TailMargin;
        tail.AnchoredPosition = tail.AnchoredPosition with { X = Math.Clamp(img.InverseTransformPoint(world).X, -reach, reach) };
    }

    protected override void OnCreate(GameObject go, object? userdata)
    {
        base.OnCreate(go, userdata);
        (des, label, img) = (Find<Text>(), Find<Text>("Image/Label"), Find<RectTransform>("Image"));
    }
}
