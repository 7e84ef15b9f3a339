namespace Vexo.Tools;

/// <summary>
/// The scalar and angle arithmetic the toolkit's values and helpers share, so that every wrap-around
/// and clamp in the toolkit follows one rule. Clamping never throws on an inverted range, because the
/// ranges it serves are edited freely and may be inverted while someone is typing.
/// </summary>
internal static class Scalar
{
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    public static int Clamp(int value, int min, int max) => value < min ? min : value > max ? max : value;

    public static float Clamp01(float value) => Clamp(value, 0f, 1f);

    public static float MoveTowards(float current, float target, float maxDelta)
    {
        var difference = target - current;
        return MathF.Abs(difference) <= maxDelta ? target : current + (MathF.Sign(difference) * maxDelta);
    }

    /// <summary>Wraps <paramref name="value"/> into [0, <paramref name="length"/>).</summary>
    public static float Repeat(float value, float length)
    {
        var wrapped = value - (MathF.Floor(value / length) * length);
        return wrapped >= length ? 0f : wrapped;
    }

    /// <summary>The shortest signed turn from <paramref name="current"/> to <paramref name="target"/>, in (-180, 180] degrees.</summary>
    public static float DeltaAngle(float current, float target)
    {
        var difference = Repeat(target - current, 360f);
        return difference > 180f ? difference - 360f : difference;
    }
}
