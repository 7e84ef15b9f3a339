using Engine.Mathematics;

namespace Vexo.Tools;

public static class IRangeExtensions
{
    /// <summary>A uniform float between the bounds, both bounds included.</summary>
    public static float GetRandom(this IFloatRange range) => VexoTools.Random.GetFloat(range.Min, range.Max);

    /// <summary>A uniform integer from the minimum up to, but not including, the maximum.</summary>
    public static int GetRandom(this IIntRange range) => VexoTools.Random.GetInt(range.Min, range.Max);

    public static float Clamp(this IFloatRange range, float value) => ScalarMath.Clamp(value, range.Min, range.Max);

    public static int Clamp(this IIntRange range, int value) => Scalar.Clamp(value, range.Min, range.Max);
}
