using System.Numerics;
using Engine.Mathematics;

namespace Pacora;

/// <summary>Moves the camera up and down in step with the walk; the camera's state placement resets it each frame, so it never drifts.</summary>
public abstract class ControllerHeadbobBase : FPControllerModule
{
    public bool apply = true;
    public AnimationCurve curve = new();
    public float scale = 0.4f;

    public float Value => Controller.Movement.Step is { } step ? curve.Evaluate(step.Rate) * scale : 0f;

    public Vector3 Offset => Vector3.UnitY * Value;

    public void Process()
    {
        if (apply)
        {
            Controller.CameraRig.Camera.Transform.LocalPosition += Offset;
        }
    }
}
