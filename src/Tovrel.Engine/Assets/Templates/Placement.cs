/*
 * Applies the placement settings of an element to its transform and hands back the rest. Apply
 * walks a fixed list of names chosen by the kind of transform. For a widget each setting goes to
 * ApplyToWidget first, and what that declines, rotation and scale, falls through to ApplyToAny.
 * The order of the lists matters: an anchor resets pivot and size, an inset reads anchors and
 * pivot, and a shift adds to the position.
 */
namespace Tovrel.Engine.Assets;

/// <summary>The attributes that place an object.</summary>
internal static class Placement
{
    /// <summary>
    /// Expander gives this name to the copies of a Repeat's step.
    /// </summary>
    public const string Shift = "shift";

    // In the order that they take effect, however they were written.
    private static readonly string[] OfWidgets = ["anchor", "pivot", "size", "inset", "pos", Shift, "rotation", "scale"];
    /// <summary>
    /// The lookAt comes last, once position and rotation are set.
    /// </summary>
    private static readonly string[] OfWorldObjects = ["pos", Shift, "rotation", "scale", "lookAt"];

    /// <summary>
    /// A size alone does not make a widget, nor do names that world objects share.
    /// </summary>
    public static bool MakesWidget(Setting setting) => setting.Name is "anchor" or "pivot" or "inset";

    /// <summary>Applies the settings that are about placement, and returns the others.</summary>
    public static List<Setting> Apply(Transform transform, List<Setting> settings)
    {
        string[] names = transform is RectTransform ? OfWidgets : OfWorldObjects;
        // Settings of one name are applied in turn: for pos the last one stands, while shifts add
        // up.
        foreach (Setting setting in names.SelectMany(name => settings.Where(setting => setting.Name == name)))
        {
            if (transform is not RectTransform rect || !ApplyToWidget(rect, setting))
            {
                ApplyToAny(transform, setting);
            }
        }

        // Names outside the chosen list go back to the caller, such as an anchor on a world
        // object.
        return settings.FindAll(setting => !names.Contains(setting.Name));
    }

    private static void ApplyToAny(Transform transform, Setting setting)
    {
        // A lone number means a turn about z: rotation="90" gives (0, 0, 90). For scale, two
        // numbers leave z at 1, so "2 3" gives (2, 3, 1).
        bool single = setting.Split(' ').Length == 1;
        switch (setting.Name)
        {
            case "pos":
                transform.LocalPosition = Point(setting, z: 0);
                break;
            case Shift:
                transform.LocalPosition += Point(setting, z: 0);
                break;
            case "rotation":
                transform.LocalEulerAngles = single ? new Vector3(0, 0, setting.As<float>()) : setting.As<Vector3>();
                break;
            case "scale":
                transform.LocalScale = single ? setting.As<Vector3>() : Point(setting, z: 1);
                break;
            // Only lookAt gets here, since Apply passes no names but those in its lists.
            default:
                transform.LookAt(setting.As<Vector3>());
                break;
        }
    }

    private static bool ApplyToWidget(RectTransform rect, Setting setting)
    {
        switch (setting.Name)
        {
            case "anchor":
                Vector4 anchors = Anchors(setting);
                (rect.AnchorMin, rect.AnchorMax) = (new Vector2(anchors.X, anchors.Y), new Vector2(anchors.Z, anchors.W));
                // The pivot defaults to the middle of the anchors: top-left gives (0, 1),
                // stretch-top (0.5, 1). A later pivot setting replaces it.
                rect.Pivot = (rect.AnchorMin + rect.AnchorMax) / 2;
                // Clears the size on an axis that stretches, where it would add to the span
                // between the anchors, and keeps it on the other.
                rect.SizeDelta *= new Vector2(anchors.X == anchors.Z ? 1 : 0, anchors.Y == anchors.W ? 1 : 0);
                return true;
            case "pivot":
                rect.Pivot = setting.As<Vector2>();
                return true;
            case "size":
                rect.SizeDelta = setting.As<Vector2>();
                return true;
            case "inset":
                Inset(rect, setting);
                return true;
            case "pos":
                rect.AnchoredPosition = setting.As<Vector2>();
                return true;
            case Shift:
                rect.AnchoredPosition += setting.As<Vector2>();
                return true;
            default:
                return false;
        }
    }

    private static void Inset(RectTransform rect, Setting setting)
    {
        // Refused only when neither axis stretches; one is enough.
        if (rect.AnchorMin == rect.AnchorMax)
        {
            throw setting.Error("needs an anchor that stretches");
        }

        // The margins are left, top, right, bottom, while y runs upwards, so near is left and
        // bottom, and far is right and top. On a full stretch with the pivot at the centre, "10 20
        // 30 40" gives a size delta of (-40, -60) and a position of (-10, 10).
        Vector4 margins = setting.As<Vector4>();
        (Vector2 near, Vector2 far) = (new(margins.X, margins.W), new(margins.Z, margins.Y));
        // The comparison yields a mask for each axis, so an axis that does not stretch keeps its
        // size. With stretch-top the height stays, and the pivot at y 1 puts the widget the top
        // margin below the edge.
        Vector2 pinned = Vector2.Equals(rect.AnchorMin, rect.AnchorMax);
        rect.SizeDelta = Vector2.ConditionalSelect(pinned, rect.SizeDelta, -near - far);
        rect.AnchoredPosition = Vector2.Lerp(near, -far, rect.Pivot);
    }

    /// <summary>
    /// Two numbers take the given z, so a shift of "1 2" leaves the depth as it was.
    /// </summary>
    private static Vector3 Point(Setting setting, float z) => setting.Split(' ').Length switch
    {
        2 => new Vector3(setting.As<Vector2>(), z),
        3 => setting.As<Vector3>(),
        _ => throw setting.Error("expected 2 or 3 numbers"),
    };

    /// <summary>The least x and y, then the greatest.</summary>
    private static Vector4 Anchors(Setting setting) => setting.Value switch
    {
        "center" => new(0.5f),
        "top" => new(0.5f, 1, 0.5f, 1),
        "bottom" => new(0.5f, 0, 0.5f, 0),
        "left" => new(0, 0.5f, 0, 0.5f),
        "right" => new(1, 0.5f, 1, 0.5f),
        "top-left" => new(0, 1, 0, 1),
        "top-right" => new(1),
        "bottom-left" => new(0),
        "bottom-right" => new(1, 0, 1, 0),
        "stretch" => new(0, 0, 1, 1),
        "stretch-x" => new(0, 0.5f, 1, 0.5f),
        "stretch-y" => new(0.5f, 0, 0.5f, 1),
        "stretch-top" => new(0, 1, 1, 1),
        "stretch-bottom" => new(0, 0, 1, 0),
        "stretch-left" => new(0, 0, 0, 1),
        "stretch-right" => new(1, 0, 1, 1),
        [>= '0' and <= '9', ..] => setting.As<Vector4>(),
        _ => throw setting.Error("expected center, top, top-left …, stretch, stretch-x, stretch-top … or four numbers"),
    };
}
