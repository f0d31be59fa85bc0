namespace Tovrel.Engine.Tweening;

public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    OutCubic,
    OutQuint,
    InOutSine,
    InBack,
    OutBack,

    /// <summary>Holds the first value until the end.</summary>
    Step,
}

public static class Easing
{
    private const float Overshoot = 1.70158f;

    /// <summary>How far along the way a motion is at fraction <paramref name="t"/> of its time.</summary>
    public static float At(this Ease ease, float t) => t <= 0 ? 0 : t >= 1 ? 1 : ease switch
    {
        Ease.InQuad => t * t,
        Ease.OutQuad => t * (2 - t),
        Ease.OutCubic => 1 - MathF.Pow(1 - t, 3),
        Ease.OutQuint => 1 - MathF.Pow(1 - t, 5),
        Ease.InOutSine => (1 - MathF.Cos(t * MathF.PI)) / 2,
        Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
        Ease.OutBack => 1 - Ease.InBack.At(1 - t),
        Ease.Step => 0,
        _ => t,
    };
}
