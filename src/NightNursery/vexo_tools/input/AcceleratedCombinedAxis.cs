using System.Numerics;
using Engine.Core;

namespace Vexo.Tools;

/// <summary>A pair of axes whose value is scaled by a gain that ramps up while they are held.</summary>
[Serializable]
public class AcceleratedCombinedAxis
{
    public CombinedAxisData axis;
    public AxisAcceleration acceleration;

    public AcceleratedCombinedAxis(string baseName, float max)
    {
        axis = new CombinedAxisData(baseName);
        acceleration = new AxisAcceleration(max);
    }

    public Vector2 Value { get; private set; }

    public void Process() => Process(axis.Value, Timing.DeltaTime);

    public void Process(Vector2 input, float deltaTime)
    {
        acceleration.Process(input, deltaTime);
        Value = input * acceleration.value;
    }
}
