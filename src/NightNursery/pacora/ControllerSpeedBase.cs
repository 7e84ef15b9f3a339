/*
 * Holds the planar speed as a vector and moves it each time one of the Calculate methods is
 * called. UpdateMaxValue takes the limit from the posture blend, the axis helpers step X and Y
 * separately toward input times that limit, and the Value setter then shortens the result and
 * refreshes Magnitude and Scale. Init reads the state module's traverser, so that must be in place
 * first.
 */
using System.Numerics;
using Engine.Mathematics;

namespace Pacora;

/// <summary>
/// The planar speed (x strafe, y forward), integrated toward the input times the posture's speed with
/// an acceleration and a deceleration; its length never exceeds the limit.
/// </summary>
public abstract partial class ControllerSpeedBase : FPControllerModule
{
    private float _maxValue;
    private Vector2 _value;

    /// <summary>
    /// A negative limit is ignored. Setting it leaves Value, Magnitude and Scale as they were until
    /// Value is next assigned.
    /// </summary>
    public float MaxValue
    {
        get => _maxValue;
        set
        {
            if (value >= 0f)
            {
                _maxValue = value;
            }
        }
    }

    public Vector2 Value
    {
        get => _value;
        set
        {
            var length = value.Length();
            if (length > _maxValue)
            {
                // Scaling both axes by the same factor keeps the direction: (3, 4) has length 5,
                // so under a limit of 4 it becomes (2.4, 3.2).
                value = length <= 1e-5f ? Vector2.Zero : value * (_maxValue / length);
            }

            _value = value;
            Magnitude = value.Length();

            // A limit of 0 has no finite scale; nothing divides by it again, so it reads as 0.
            Scale = _maxValue > 0f ? Magnitude / _maxValue : 0f;
        }
    }

    public float Magnitude { get; private set; }

    public float Scale { get; private set; }

    public bool IsStale => ScalarMath.Approximately(Magnitude, 0f);

    public override void Init(FPController link)
    {
        base.Init(link);
        UpdateMaxValue();
        Value = Vector2.Zero;
    }

    public void UpdateMaxValue()
    {
        var speed = Controller.Movement.State.Traverser.Transition.Speed;
        if (speed >= 0f)
        {
            _maxValue = speed;
            // Assigning the value to itself runs the setter, which shortens it to the new limit
            // and recomputes Scale.
            Value = _value;
        }
    }

    public void Calculate(float scale, ModifiersBase modifiers) => Calculate(scale, modifiers.acceleration, modifiers.deAcceleration, modifiers.Snap);

    public void Calculate(float scale, float acceleration, float deAcceleration, bool snap)
    {
        var move = InputModule.Move * scale;
        Value = new Vector2(
            ProcessAxis(_value.X, move.X, acceleration, deAcceleration, snap),
            ProcessAxis(_value.Y, move.Y, acceleration, deAcceleration, snap));
    }

    public void CalculateAcceleration(float scale, float rate, bool snap)
    {
        // Unlike Calculate, an axis without input also moves at this rate, toward a target of 0.
        var move = InputModule.Move * scale;
        Value = new Vector2(ProcessAxisAcceleration(_value.X, move.X, rate, snap), ProcessAxisAcceleration(_value.Y, move.Y, rate, snap));
    }

    public void CalculateDeAcceleration(float rate) =>
        Value = new Vector2(ProcessAxisDeAcceleration(_value.X, rate), ProcessAxisDeAcceleration(_value.Y, rate));

    public float ProcessAxis(float value, float input, float acceleration, float deAcceleration, bool snap) =>
        ScalarMath.Approximately(input, 0f)
            ? ProcessAxisDeAcceleration(value, deAcceleration)
            : ProcessAxisAcceleration(value, input, acceleration, snap);

    public float ProcessAxisAcceleration(float value, float input, float rate, bool snap)
    {
        if (snap)
        {
            value = ProcessSnap(value, input);
        }

        // The step is capped by time: with input 0.5, limit 4, rate 20 and a 0.02 s frame, 1
        // becomes 1.4 on its way to 2.
        return ScalarMath.MoveTowards(value, input * _maxValue, DeltaTime * rate);
    }

    /// <summary>Reversing drops the speed to nothing at once instead of braking through it.</summary>
    public static float ProcessSnap(float value, float input) =>
        (value > 0f && input < 0f) || (value < 0f && input > 0f) ? 0f : value;

    public float ProcessAxisDeAcceleration(float value, float rate) => ScalarMath.MoveTowards(value, 0f, DeltaTime * rate);
}
