/*
 * Gives a smooth value the range 0 to max, where max is a plain field that starts at 0 unless a
 * constructor sets it.
 */
namespace Vexo.Tools;

/// <summary>A smooth value between 0 and an editable ceiling.</summary>
[Serializable]
public class MaxSmoothValue : RangedSmoothValueBase
{
    public float max;

    public MaxSmoothValue(float delta)
        : this(delta, false)
    {
    }

    public MaxSmoothValue(float delta, bool angle)
        : base(delta, angle)
    {
    }

    /// <summary>
    /// Max comes first and delta second; with a bool as second argument, the first is delta
    /// instead.
    /// </summary>
    public MaxSmoothValue(float max, float delta)
        : base(delta, false)
    {
        this.max = max;
    }

    public override float Min => 0f;

    public override float Max => max;

    public void SetMax(float max) => this.max = max;
}
