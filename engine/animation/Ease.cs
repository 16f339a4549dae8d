/*
 * Maps linear progress to shaped progress, which tweens and clip curves then use to blend values.
 * Easing.At settles input at or beyond 0 and 1 before it picks a formula, and some out shapes
 * mirror their in shape as 1 - f(1 - t).
 */
namespace Velmira.Engine;

/// <summary>The shape of a motion over its time.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InSine,
    OutSine,
    InOutSine,
    InBack,
    OutBack,
    OutBounce,
    OutElastic,
}

/// <summary>Evaluates easings.</summary>
public static class Easing
{
    /// <summary>
    /// Makes InBack negative until t = 1.7 / 2.7, about 0.63, dipping to about -0.1 near t = 0.42;
    /// OutBack mirrors this above 1.
    /// </summary>
    const float Overshoot = 1.7f;

    /// <summary>Exactly 0 at the start and exactly 1 at the end.</summary>
    public static float At(this Ease ease, float t) => t <= 0 ? 0 : t >= 1 ? 1 : ease switch
    {
        Ease.InQuad => t * t,
        Ease.OutQuad => t * (2 - t),
        Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - 2 * (1 - t) * (1 - t),
        Ease.InCubic => t * t * t,
        Ease.OutCubic => 1 - Ease.InCubic.At(1 - t),
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.OutSine => MathF.Sin(t * MathF.PI / 2),
        Ease.InOutSine => (1 - MathF.Cos(t * MathF.PI)) / 2,
        Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
        Ease.OutBack => 1 - Ease.InBack.At(1 - t),
        Ease.OutBounce => 1 - MathF.Abs(MathF.Cos(t * t * 3.5f * MathF.PI)) * (1 - t) * (1 - t),
        Ease.OutElastic => 1 - MathF.Cos(t * 6.5f * MathF.PI) * MathF.Pow(2, -9 * t),
        _ => t,
    };
}
