using Engine.Core;
using Engine.Mathematics;

namespace Vexo.Tools;

/// <summary>
/// A float that eases toward a target a little every frame. The rates are per second and scaled by the
/// frame time, so a value edited on a component behaves the same at any frame rate.
/// </summary>
[Serializable]
public class SmoothValue
{
    public float value;
    public float delta;
    public bool angle;

    public SmoothValue(float value, float delta)
        : this(value, delta, false)
    {
    }

    public SmoothValue(float value, float delta, bool angle)
    {
        this.value = value;
        this.delta = delta;
        this.angle = angle;
    }

    public virtual float Value
    {
        get => value;
        set => this.value = value;
    }

    public virtual float Delta
    {
        get => delta;
        set => delta = value;
    }

    public virtual float MoveTowards(float target, float delta) =>
        angle ? MoveTowardsAngle(target, delta) : MoveTowardsValue(target, delta);

    public float MoveTowards(float target) => MoveTowards(target, delta);

    public virtual float MoveTowardsValue(float target, float delta)
    {
        value = ScalarMath.MoveTowards(value, target, Timing.DeltaTime * delta);
        return value;
    }

    /// <summary>
    /// Turns the short way round. When the last step would overshoot, the value lands on the target as
    /// given rather than on its wrapped equivalent, so callers comparing against their target see a match.
    /// </summary>
    public virtual float MoveTowardsAngle(float target, float delta)
    {
        var step = Timing.DeltaTime * delta;
        var turn = ScalarMath.DeltaAngle(value, target);
        value = MathF.Abs(turn) < step ? target : ScalarMath.MoveTowards(value, value + turn, step);
        return value;
    }

    public virtual float LerpTowards(float target, float delta) =>
        angle ? LerpTowardsAngle(target, delta) : LerpTowardsValue(target, delta);

    public float LerpTowards(float target) => LerpTowards(target, delta);

    public virtual float LerpTowardsValue(float target, float delta)
    {
        value += (target - value) * ScalarMath.Clamp01(Timing.DeltaTime * delta);
        return value;
    }

    /// <summary>Eases exactly like <see cref="LerpTowardsValue"/>: easing does not take the short way round.</summary>
    public virtual float LerpTowardsAngle(float target, float delta) => LerpTowardsValue(target, delta);
}
