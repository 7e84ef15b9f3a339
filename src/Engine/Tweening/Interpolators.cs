using System.Numerics;

namespace Engine.Tweening;

/// <summary>The interpolations of the built-in value kinds, cached so that tweens allocate nothing per frame.</summary>
public static class Interpolators
{
    public static readonly Interpolator<float> Float = static (a, b, t) => a + (b - a) * t;

    public static readonly Interpolator<Vector2> Vector2 = static (a, b, t) => a + (b - a) * t;

    public static readonly Interpolator<Vector3> Vector3 = static (a, b, t) => a + (b - a) * t;

    /// <summary>Also used for colours (red, green, blue, alpha).</summary>
    public static readonly Interpolator<Vector4> Vector4 = static (a, b, t) => a + (b - a) * t;

    /// <summary>
    /// Turns along the shorter arc; an easing that overshoots turns past the end and back.
    /// </summary>
    public static readonly Interpolator<Quaternion> ShortestRotation = static (a, b, t) => ShortestSlerp(a, b, t);

    private static Quaternion ShortestSlerp(Quaternion a, Quaternion b, float t)
    {
        if (Quaternion.Dot(a, b) < 0f)
        {
            b = -b;
        }

        // Slerp is only defined on 0..1; beyond it (overshooting easings) the turn is extended along the same arc.
        if (t is >= 0f and <= 1f)
        {
            return Quaternion.Normalize(Quaternion.Slerp(a, b, t));
        }

        Quaternion step = Quaternion.Normalize(Quaternion.Conjugate(a) * b);
        float angle = 2f * MathF.Acos(Math.Clamp(step.W, -1f, 1f));
        float sine = MathF.Sqrt(MathF.Max(0f, 1f - step.W * step.W));
        if (sine < 1e-6f)
        {
            return a;
        }

        var axis = new System.Numerics.Vector3(step.X, step.Y, step.Z) / sine;
        return Quaternion.Normalize(a * Quaternion.CreateFromAxisAngle(axis, angle * t));
    }
}
