/*
 * Keeps a float between 0 and max whenever Value, SetValue or Fill assigns it.
 */
using Engine.Mathematics;

namespace Vexo.Tools;

[Serializable]
public class MaxFloatValue : MaxValue<float>
{
    public MaxFloatValue()
    {
    }

    public MaxFloatValue(float value)
        : base(value)
    {
    }

    /// <summary>
    /// Stored unclamped: (5, 3) holds 5 until the next assignment clamps it.
    /// </summary>
    public MaxFloatValue(float value, float max)
        : base(value, max)
    {
    }

    public override float Min => 0f;

    public override float Clamp(float value) => ScalarMath.Clamp(value, Min, Max);
}
