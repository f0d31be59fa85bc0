/*
 * Places a pooled text box over the point that was hit, colours its number by the kind of hit, and
 * lets it rise until it destroys itself, which returns the object to its pool. The position is
 * worked out once, so the number does not follow a unit that moves.
 */
using System.Globalization;

namespace Game;

/// <summary>The rising number of one hit or heal. Userdata: a <see cref="DamageLabelBoxParam"/>.</summary>
public sealed class LabelBoxComponent : UIComponent
{
    private const float HeightOffset = 2;
    private const float RiseSeconds = 2;

    /// <summary>
    /// Offsets taken in rotation: turns 0, 1 and 2 use one each, and turn 3 is back at the first.
    /// </summary>
    private static readonly Vector2[] Lanes = [new(-26, 0), new(26, -14), new(0, -34)];

    private Text label = null!;

    /// <summary>Steps aside by its turn, so that hits which land together can all be read.</summary>
    public void TakeLane(int turn) => label.RectTransform.AnchoredPosition = Lanes[turn % Lanes.Length];

    protected override void OnCreate(GameObject go, object? userdata)
    {
        base.OnCreate(go, userdata);
        var hit = (DamageLabelBoxParam)userdata!;
        rectTransform.AnchoredPosition = holder!.rectTransform.PointOver(hit.targetPos + Vector3.UnitY * HeightOffset);
        string colour = hit.type switch
        {
            DamageLabelBoxParam.Heal => "00FF00",
            DamageLabelBoxParam.EnemyHurt => "FF0000",
            _ => "FFFFFF",
        };
        label = Find<Text>("Label");
        // The cast drops the fraction, so 12.9 shows as 12.
        string amount = ((int)hit.damage).ToString(CultureInfo.InvariantCulture);
        (label.Value, Find<Text>("Label/Gloss").Value) = ($"<color=#{colour}>{amount}</color>", amount);
        // The tween moves the box while the lane shifts the label inside it, so neither overwrites
        // the other.
        Own(transform.TweenLocalY(transform.LocalPosition.Y + hit.distance, RiseSeconds)).OnComplete(Destroy);
    }

    protected override void OnDelete()
    {
        gameObject.Recycle();
        base.OnDelete();
    }
}
