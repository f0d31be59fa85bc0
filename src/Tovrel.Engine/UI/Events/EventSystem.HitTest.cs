using Tovrel.Engine.Rendering;

namespace Tovrel.Engine.UI;

public sealed partial class EventSystem
{
    /// <summary>Where <see cref="TryAim"/> looks along each side, from the middle outwards.</summary>
    private static readonly float[] AimFractions = [0.5f, 0.3f, 0.7f, 0.1f, 0.9f, 0.02f, 0.98f];

    /// <summary>The frontmost object that stops a touch at the point, or null.</summary>
    public static GameObject? HitTest(Vector2 screenPoint)
    {
        if (!Screen.Bounds.Contains(screenPoint))
        {
            return null;
        }

        List<Canvas> canvases = Canvases.BackToFront();
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            if (HitTest(canvases[i].GameObject, screenPoint, canvases[i].Lens) is { } hit)
            {
                return hit;
            }
        }

        return null;
    }

    /// <summary>The object that a tap at the point would go to, interactable or not, or null.</summary>
    public static GameObject? TapTarget(Vector2 screenPoint) => PressTarget(HitTest(screenPoint));

    /// <summary>
    /// Finds a point at which a player could touch the object: for a widget, where a tap goes to it and not to one inside it.
    /// False when it is hidden, covered or masked.
    /// </summary>
    public static bool TryAim(GameObject target, out Vector2 screenPoint)
    {
        if (target.RectTransform is { } rect)
        {
            Rect area = UISpace.ScreenBounds(rect, LensOf(target)).Intersect(Screen.Bounds);
            bool isWidget = Handles<IClickHandler>(target);
            foreach (float y in AimFractions)
            {
                foreach (float x in AimFractions)
                {
                    screenPoint = area.Min + area.Size * new Vector2(x, y);
                    if (isWidget ? TapTarget(screenPoint) == target : HitTest(screenPoint)?.Transform.IsWithin(rect) == true)
                    {
                        return true;
                    }
                }
            }
        }

        screenPoint = default;
        return false;
    }

    private static GameObject? HitTest(GameObject node, Vector2 point, Camera? lens)
    {
        bool touched = false;
        for (int i = 1; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Behaviour { IsActiveAndEnabled: true } behaviour)
            {
                if (behaviour is ITouchFilter filter && !filter.IsRaycastLocationValid(point, lens))
                {
                    return null;
                }

                touched |= behaviour is ITouchTarget target && target.IsUnder(point, lens);
            }
        }

        for (int i = node.Transform.ChildCount - 1; i >= 0; i--)
        {
            GameObject child = node.Transform.GetChild(i).GameObject;
            if (child.ActiveSelf && child.GetComponent<Canvas>() is null && HitTest(child, point, lens) is { } hit)
            {
                return hit;
            }
        }

        return touched ? node : null;
    }

    private static Camera? LensOf(GameObject? node) => node?.GetComponentInParent<Canvas>()?.Lens;

    private static GameObject? PressTarget(GameObject? node)
    {
        while (node is not null && !Handles<IPointerDownHandler>(node) && !Handles<IClickHandler>(node))
        {
            node = node.Transform.Parent?.GameObject;
        }

        return node;
    }

    private static GameObject? Nearest<THandler>(GameObject? node) =>
        node is null || Handles<THandler>(node) ? node : Nearest<THandler>(node.Transform.Parent?.GameObject);

    private static bool Handles<THandler>(GameObject node)
    {
        for (int i = 1; i < node.Components.Count; i++)
        {
            if (node.Components[i] is THandler && IsListening(node.Components[i]))
            {
                return true;
            }
        }

        return false;
    }

    // A dead button still swallows its taps, but a progress bar leaves them to the card or the list that it lies on.
    private static bool IsListening(Component component) =>
        component is Behaviour { IsActiveAndEnabled: true } and not Slider { Interactable: false };
}
