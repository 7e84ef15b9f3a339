using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;

namespace Pacora;

/// <summary>
/// A platform that rises from <see cref="Bottom"/> to <see cref="Top"/> and back, resting at each end.
/// It is driven from the physics clock, so it moves the same at any frame rate and in tests.
/// </summary>
public sealed class LabLift : Behaviour
{
    public Vector3 Bottom;
    public Vector3 Top;
    public float travelSeconds = 4f;
    public float restSeconds = 2f;

    [RuntimeState]
    private PhysicsBodyComponent? _body;

    /// <summary>Where the lift is along its travel at a time: 0 at the bottom, 1 at the top.</summary>
    public float Progress(float time)
    {
        var cycle = 2f * (travelSeconds + restSeconds);
        var t = ScalarMath.Repeat(time, cycle);
        if (t < restSeconds)
        {
            return 0f;
        }

        t -= restSeconds;
        if (t < travelSeconds)
        {
            return ScalarMath.SmoothStep(0f, 1f, t / travelSeconds);
        }

        t -= travelSeconds;
        if (t < restSeconds)
        {
            return 1f;
        }

        return 1f - ScalarMath.SmoothStep(0f, 1f, (t - restSeconds) / travelSeconds);
    }

    protected override void OnCreate()
    {
        _body = SceneObject.GetOrAddComponent<PhysicsBodyComponent>();
        _body.Kinematic = true;
    }

    protected override void OnFixedStep()
    {
        var next = Runtime.Time.FixedTime + Runtime.Time.FixedDeltaTime;
        _body?.MoveTo(Vector3.Lerp(Bottom, Top, Progress(next)));
    }
}
