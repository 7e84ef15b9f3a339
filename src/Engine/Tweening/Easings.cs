/*
 * Turns an elapsed fraction into eased progress through one switch in Evaluate, backed by small
 * stateless helpers. The power, expo, circ and back families build on an In curve: Out is 1 minus
 * In at 1 - t, and InOut plays In at double speed to half height, then its mirror image. Bounce
 * starts from its Out curve instead, and the elastic InOut has a formula of its own. The helpers
 * rely on Evaluate having limited t to 0..1.
 */
namespace Engine.Tweening;

/// <summary>
/// Evaluates the easing curves. Back and elastic curves overshoot between the ends; every curve starts at 0
/// and ends at 1, and the fraction is clamped to 0..1 first.
/// </summary>
public static class Easings
{
    private const float BackOvershoot = 1.70158f;
    private const float BackInOutOvershoot = BackOvershoot * 1.525f;
    private const float ElasticPeriod = 2f * MathF.PI / 3f;
    private const float ElasticInOutPeriod = 2f * MathF.PI / 4.5f;

    public static float Evaluate(Easing easing, float fraction)
    {
        // Math.Clamp lets NaN through, so NaN is turned into 0 before the helpers see it.
        float t = float.IsNaN(fraction) ? 0f : Math.Clamp(fraction, 0f, 1f);
        return easing switch
        {
            Easing.Linear => t,
            Easing.SineIn => 1f - MathF.Cos(t * MathF.PI / 2f),
            Easing.SineOut => MathF.Sin(t * MathF.PI / 2f),
            Easing.SineInOut => (1f - MathF.Cos(t * MathF.PI)) / 2f,
            Easing.QuadIn => PowerIn(t, 2),
            Easing.QuadOut => PowerOut(t, 2),
            Easing.QuadInOut => PowerInOut(t, 2),
            Easing.CubicIn => PowerIn(t, 3),
            Easing.CubicOut => PowerOut(t, 3),
            Easing.CubicInOut => PowerInOut(t, 3),
            Easing.QuartIn => PowerIn(t, 4),
            Easing.QuartOut => PowerOut(t, 4),
            Easing.QuartInOut => PowerInOut(t, 4),
            Easing.ExpoIn => ExpoIn(t),
            Easing.ExpoOut => 1f - ExpoIn(1f - t),
            Easing.ExpoInOut => t < 0.5f ? ExpoIn(2f * t) / 2f : 1f - ExpoIn(2f - 2f * t) / 2f,
            Easing.CircIn => CircIn(t),
            Easing.CircOut => 1f - CircIn(1f - t),
            Easing.CircInOut => t < 0.5f ? CircIn(2f * t) / 2f : 1f - CircIn(2f - 2f * t) / 2f,
            Easing.BackIn => BackIn(t, BackOvershoot),
            Easing.BackOut => 1f - BackIn(1f - t, BackOvershoot),
            Easing.BackInOut => t < 0.5f ? BackIn(2f * t, BackInOutOvershoot) / 2f : 1f - BackIn(2f - 2f * t, BackInOutOvershoot) / 2f,
            Easing.ElasticIn => ElasticIn(t, ElasticPeriod, 10f),
            Easing.ElasticOut => 1f - ElasticIn(1f - t, ElasticPeriod, 10f),
            Easing.ElasticInOut => ElasticInOut(t),
            Easing.BounceIn => 1f - BounceOut(1f - t),
            Easing.BounceOut => BounceOut(t),
            Easing.BounceInOut => t < 0.5f ? (1f - BounceOut(1f - 2f * t)) / 2f : (1f + BounceOut(2f * t - 1f)) / 2f,
            _ => throw new ArgumentOutOfRangeException(nameof(easing), easing, "unknown easing (" + easing + ")"),
        };
    }

    private static float PowerIn(float t, int power) => Pow(t, power);

    private static float PowerOut(float t, int power) => 1f - Pow(1f - t, power);

    /// <summary>
    /// Both halves meet at 0.5. With power 2, t = 0.25 gives 0.5 * 0.5 / 2 = 0.125 and t = 0.75
    /// gives 1 - 0.125 = 0.875.
    /// </summary>
    private static float PowerInOut(float t, int power) =>
        t < 0.5f ? Pow(2f * t, power) / 2f : 1f - Pow(2f - 2f * t, power) / 2f;

    private static float Pow(float value, int power)
    {
        float result = 1f;
        for (int i = 0; i < power; i++)
        {
            result *= value;
        }

        return result;
    }

    // The exponential curves never reach 0 on their own (2^-10 at the start), so the first point is pinned.
    private static float ExpoIn(float t) => t <= 0f ? 0f : MathF.Pow(2f, 10f * t - 10f);

    /// <summary>
    /// A t above 1 would put a negative number under the root and give NaN.
    /// </summary>
    private static float CircIn(float t) => 1f - MathF.Sqrt(1f - t * t);

    /// <summary>
    /// Stays below 0 until t passes overshoot / (overshoot + 1), about 0.63 for BackOvershoot, then
    /// climbs to 1; t = 0.5 gives about -0.088.
    /// </summary>
    private static float BackIn(float t, float overshoot) => t * t * ((overshoot + 1f) * t - overshoot);

    // Both ends are pinned: the decaying sine only approaches them.
    private static float ElasticIn(float t, float period, float decay)
    {
        if (t <= 0f || t >= 1f)
        {
            return t;
        }

        return -MathF.Pow(2f, decay * t - decay) * MathF.Sin((t * decay - (decay + 0.75f)) * period);
    }

    private static float ElasticInOut(float t)
    {
        if (t <= 0f || t >= 1f)
        {
            return t;
        }

        // The shift of 11.125 makes the wave -1 at t = 0.5, where both branches then give 0.5, so
        // the halves join without a jump.
        float wave = MathF.Sin((20f * t - 11.125f) * ElasticInOutPeriod);
        return t < 0.5f
            ? -MathF.Pow(2f, 20f * t - 10f) * wave / 2f
            : MathF.Pow(2f, -20f * t + 10f) * wave / 2f + 1f;
    }

    /// <summary>
    /// Four pieces of one parabola, each moved sideways and up so that neighbours meet at 1. The
    /// later pieces dip to 0.75, 0.9375 and 0.984375 at their middles, and the last one reaches 1
    /// at t = 1.
    /// </summary>
    private static float BounceOut(float t)
    {
        const float strength = 7.5625f;
        const float span = 2.75f;
        if (t < 1f / span)
        {
            return strength * t * t;
        }

        if (t < 2f / span)
        {
            t -= 1.5f / span;
            return strength * t * t + 0.75f;
        }

        if (t < 2.5f / span)
        {
            t -= 2.25f / span;
            return strength * t * t + 0.9375f;
        }

        t -= 2.625f / span;
        return strength * t * t + 0.984375f;
    }
}
