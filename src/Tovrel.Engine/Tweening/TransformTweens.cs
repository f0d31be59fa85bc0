/*
 * Starts tweens of a node's place and scale through Tween.To, with the node as target, so they end
 * once it is destroyed.
 */
namespace Tovrel.Engine.Tweening;

public static class TransformTweens
{
    /// <summary>
    /// Each step rereads the position and replaces X alone, so a TweenLocalY on the same node can
    /// run alongside.
    /// </summary>
    public static Tween TweenLocalX(this Transform node, float to, float duration) =>
        Tween.To(node, () => node.LocalPosition.X, x => node.LocalPosition = node.LocalPosition with { X = x }, to, duration);

    public static Tween TweenLocalY(this Transform node, float to, float duration) =>
        Tween.To(node, () => node.LocalPosition.Y, y => node.LocalPosition = node.LocalPosition with { Y = y }, to, duration);

    public static Tween TweenScale(this Transform transform, float to, float duration) => Tween.To(
        transform, () => transform.LocalScale, value => transform.LocalScale = value, new Vector3(to), duration, Vector3.Lerp);

    public static Tween TweenAnchoredPosition(this RectTransform rect, Vector2 to, float duration) =>
        Tween.To(rect, () => rect.AnchoredPosition, value => rect.AnchoredPosition = value, to, duration, Vector2.Lerp);
}
