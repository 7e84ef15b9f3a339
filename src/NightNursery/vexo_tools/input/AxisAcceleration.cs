using System.Numerics;
using Engine.Diagnostics;

namespace Vexo.Tools;

/// <summary>
/// A gain per axis that ramps up while an input is held the same way, so a held stick starts slow and
/// speeds up; releasing or reversing it starts the ramp again from nothing.
/// </summary>
[Serializable]
public class AxisAcceleration
{
    private float _max = 2f;

    public SpeedData speed = new(2f);
    public Vector2 value;
    public Vector2 lastInput;

    public AxisAcceleration()
    {
    }

    public AxisAcceleration(float max) => this.max = max;

    public float max
    {
        get => _max;
        set
        {
            if (value < 0f)
            {
                Log.Warning("Cannot Set " + GetType().Name + "'s Max to negative value of " + value);
                return;
            }

            _max = value;
        }
    }

    public void Process(Vector2 input, float deltaTime)
    {
        value.X = ProcessAxis(value.X, input.X, ref lastInput.X, deltaTime);
        value.Y = ProcessAxis(value.Y, input.Y, ref lastInput.Y, deltaTime);
    }

    private float ProcessAxis(float gain, float input, ref float previous, float deltaTime)
    {
        // Zero counts as positive, so a stick released through zero restarts like a reversal.
        if (input == 0f || (input >= 0f) != (previous >= 0f))
        {
            gain = 0f;
        }

        previous = input;
        var rate = speed.Get(input);
        var target = MathF.Abs(input) * _max;
        return MathF.Abs(target - gain) <= rate * deltaTime ? target : gain + (MathF.Sign(target - gain) * rate * deltaTime);
    }
}
