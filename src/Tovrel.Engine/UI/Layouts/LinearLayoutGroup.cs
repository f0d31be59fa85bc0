namespace Tovrel.Engine.UI;

/// <summary>Lines its children up at their own sizes. One that follows its text carries a <see cref="SizeFitter"/>.</summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    private readonly int along;
    private readonly int across;

    private protected LinearLayoutGroup(int axis) => (along, across) = (axis, 1 - axis);

    [Data]
    public float Spacing { get; set => Change(ref field, value); }

    /// <summary>Makes the children of a column as wide as the column, and those of a row as tall as the row.</summary>
    [Data]
    public bool StretchChildren { get; set => Change(ref field, value); }

    private protected override Vector2 Measure(List<RectTransform> children)
    {
        Vector2 size = default;
        foreach (RectTransform child in children)
        {
            size[along] += child.Size[along];
            size[across] = MathF.Max(size[across], child.Size[across]);
        }

        size[along] += Spacing * Math.Max(children.Count - 1, 0);
        return size;
    }

    private protected override void Arrange(List<RectTransform> children)
    {
        float next = Align(Measure(children))[along];
        foreach (RectTransform child in children)
        {
            Vector2 size = StretchChildren ? child.Size.WithElement(across, InnerSize[across]) : child.Size;

            // Across the line, a child larger than the room still keeps its alignment.
            Vector2 start = (InnerSize - size) * ChildAlignment.Shares();
            Place(child, start.WithElement(along, next), size);
            next += size[along] + Spacing;
        }
    }
}

/// <summary>A row, from left to right.</summary>
public sealed class HorizontalLayoutGroup() : LinearLayoutGroup(axis: 0);

/// <summary>A column, from the top down.</summary>
public sealed class VerticalLayoutGroup() : LinearLayoutGroup(axis: 1);
