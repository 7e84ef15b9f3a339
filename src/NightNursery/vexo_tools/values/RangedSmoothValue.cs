/*
 * Fixes the generic ranged value to FloatValueRange so it can be named without a type argument;
 * the constructors only forward, leaving bounds and movement to the bases.
 */
namespace Vexo.Tools;

[Serializable]
public class RangedSmoothValue : RangedSmoothValue<FloatValueRange>
{
    public RangedSmoothValue(float delta)
        : base(delta)
    {
    }

    public RangedSmoothValue(float delta, bool angle)
        : base(delta, angle)
    {
    }

    public RangedSmoothValue(float min, float max, float delta)
        : base(min, max, delta)
    {
    }

    public RangedSmoothValue(float min, float max, float delta, bool angle)
        : base(min, max, delta, angle)
    {
    }
}
