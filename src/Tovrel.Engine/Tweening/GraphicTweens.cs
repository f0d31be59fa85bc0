/*
 * Starts colour and fill tweens through Tween.To, which reads the starting value at the first step
 * after any delay, not here.
 */
using Tovrel.Engine.UI;

namespace Tovrel.Engine.Tweening;

public static class GraphicTweens
{
    public static Tween TweenColor(this Graphic graphic, Color to, float duration) =>
        Tween.To(graphic, () => graphic.Color, value => graphic.Color = value, to, duration);

    public static Tween TweenFillAmount(this Image image, float to, float duration) =>
        Tween.To(image, () => image.FillAmount, value => image.FillAmount = value, to, duration);
}
