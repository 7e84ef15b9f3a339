using Engine.Mathematics;

namespace Vexo.Tools;

/// <summary>A rate shaped by a response curve over the input's magnitude (0 to 1).</summary>
[Serializable]
public class SpeedData
{
    private float _value;

    public AnimationCurve curve = new();

    public SpeedData(float value) => _value = MathF.Max(0f, value);

    public float value
    {
        get => _value;
        set
        {
            if (value >= 0f)
            {
                _value = value;
            }
        }
    }

    public float Get(float input) => _value * curve.Evaluate(MathF.Min(MathF.Abs(input), 1f));
}
