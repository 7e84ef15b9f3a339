using Engine.Mathematics;

namespace Vexo.Tools;

/// <summary>
/// A smooth value with bounds. Only assignment through <see cref="Value"/> is clamped: the moves and
/// eases store what they compute, so a value driven toward a point past a bound really goes there.
/// </summary>
[Serializable]
public abstract class RangedSmoothValueBase : SmoothValue
{
    protected RangedSmoothValueBase(float delta)
        : this(delta, false)
    {
    }

    protected RangedSmoothValueBase(float delta, bool angle)
        : base(0f, delta, angle)
    {
    }

    public override float Value
    {
        get => value;
        set => this.value = ScalarMath.Clamp(value, Min, Max);
    }

    public abstract float Min { get; }

    public abstract float Max { get; }

    public virtual float MoveTowardsMin() => MoveTowards(Min, delta);

    public virtual float MoveTowardsMax() => MoveTowards(Max, delta);

    public virtual void SetValueToMin() => value = Min;

    public virtual void SetValueToMax() => value = Max;

    public virtual float Lerp(float scale) => angle ? LerpAngle(scale) : LerpValue(scale);

    public virtual float LerpValue(float scale)
    {
        value = Min + (ScalarMath.Clamp01(scale) * (Max - Min));
        return value;
    }

    public virtual float LerpAngle(float scale)
    {
        value = Min + (ScalarMath.Clamp01(scale) * ScalarMath.DeltaAngle(Min, Max));
        return value;
    }
}
