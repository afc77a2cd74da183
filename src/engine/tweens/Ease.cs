/*
 * Bends a tween's linear progress into an eased one. Only the in curves have formulas; the out and
 * in-out forms are mirrored and halved from them, found through the enum's numeric order.
 */
namespace Vorlane.Engine;

/// <summary>
/// Linear must stay 0 and each family in the order in, out, in-out, since At does arithmetic on
/// these values.
/// </summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InQuint,
    OutQuint,
    InOutQuint,
    InExpo,
    OutExpo,
    InOutExpo,
    InCirc,
    OutCirc,
    InOutCirc,
    InBack,
    OutBack,
    InOutBack,
    InElastic,
    OutElastic,
    InOutElastic,
    InBounce,
    OutBounce,
    InOutBounce,
}

public static class Easing
{
    /// <summary>The curve's value at <paramref name="t"/>; exactly 0 and 1 at its ends.</summary>
    public static float At(this Ease ease, float t)
    {
        // InExpo would give about 0.001 at 0, so the ends bypass the formulas.
        if (ease == Ease.Linear || t is <= 0 or >= 1)
            return Math.Clamp(t, 0, 1);

        // The curves come in threes: in, out, and both.
        var (family, kind) = Math.DivRem((int)ease - 1, 3);
        // OutCubic is 8: 7 divided by 3 gives family 2, kind 1, hence curve 7, InCubic.
        var curve = (Ease)((family * 3) + 1);
        return kind switch
        {
            0 => In(curve, t),
            1 => 1 - In(curve, 1 - t),
            _ => t < 0.5f ? In(curve, 2 * t) / 2 : 1 - (In(curve, 2 - (2 * t)) / 2),
        };
    }

    /// <summary>
    /// Takes only in curves; InBounce falls to the last arm.
    /// </summary>
    private static float In(Ease curve, float t) => curve switch
    {
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => t * t * t * t,
        Ease.InQuint => t * t * t * t * t,
        Ease.InExpo => MathF.Pow(2, 10 * (t - 1)),
        Ease.InCirc => 1 - MathF.Sqrt(1 - (t * t)),
        Ease.InBack => t * t * ((2.70158f * t) - 1.70158f),
        Ease.InElastic => MathF.Pow(2, 10 * (t - 1)) * MathF.Cos((t - 1) * MathF.Tau / 0.3f),
        _ => MathF.Abs(MathF.Cos((1 - t) * MathF.PI * 3.5f)) * t * t,
    };
}
