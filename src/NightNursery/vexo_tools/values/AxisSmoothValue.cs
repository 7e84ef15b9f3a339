/*
 * Fixes the axis range at -1 to 1, the bounds to which the base Update clamps its input and toward
 * which it moves.
 */
namespace Vexo.Tools;

[Serializable]
public class AxisSmoothValue : BaseAxisSmoothValue
{
    public AxisSmoothValue(float delta, float gravity, bool snap)
        : base(delta, gravity, snap)
    {
    }

    public AxisSmoothValue(float delta, bool snap)
        : base(delta, snap)
    {
    }

    public AxisSmoothValue(float delta)
        : base(delta)
    {
    }

    public override float Min => -1f;

    public override float Max => 1f;
}
