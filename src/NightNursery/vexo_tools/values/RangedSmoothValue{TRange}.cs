/*
 * Takes the bounds of a smooth value from a range object it creates itself and reads again at each
 * access, so edits to the range count at once.
 */
namespace Vexo.Tools;

/// <summary>A smooth value bounded by an editable range record.</summary>
[Serializable]
public class RangedSmoothValue<TRange> : RangedSmoothValueBase
    where TRange : ValueRange<float>, new()
{
    public TRange range = new();

    public RangedSmoothValue(float delta)
        : this(delta, false)
    {
    }

    public RangedSmoothValue(float delta, bool angle)
        : base(delta, angle)
    {
    }

    public RangedSmoothValue(float min, float max, float delta)
        : this(min, max, delta, false)
    {
    }

    public RangedSmoothValue(float min, float max, float delta, bool angle)
        : base(delta, angle)
    {
        range.Min = min;
        range.Max = max;
    }

    public override float Min => range.Min;

    public override float Max => range.Max;

    /// <summary>
    /// Moves only the bound: the stored value is not clamped again until Value is next assigned.
    /// </summary>
    public void SetMin(float min) => range.Min = min;

    public void SetMax(float max) => range.Max = max;
}
