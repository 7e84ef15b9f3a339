using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;

namespace Pacora;

/// <summary>The rig's upper part: the eye just below the top of the capsule, pitching with the look input within its range.</summary>
public abstract class CameraRigCameraBase : CameraRig.Part
{
    private float _offset = 0.1f;

    public RangeData range = new(80f, 80f);
    public float targetLookScale = 1f;

    public Camera? component { get; protected set; }

    public float offset
    {
        get => _offset;
        set
        {
            if (value >= 0f)
            {
                _offset = value;
            }
        }
    }

    public ControllerHeadbob? Headbob { get; protected set; }

    public float Sensitivity => Look.sensitivity.vertical * targetLookScale * Look.control.AbsoluteScale;

    /// <summary>Pushing up looks up, and up pitches negative.</summary>
    public float Input => -InputModule.Look.Y;

    public override void Init(CameraRig link)
    {
        base.Init(link);
        component = SceneObject.GetComponent<Camera>();
        Headbob = link.Controller.Modules.Find<ControllerHeadbob>();
    }

    public override void Process()
    {
        ApplyState();
        ProcessLookTarget();
        ProcessInput();
        Headbob?.Process();
    }

    public override void ApplyState() =>
        Transform.LocalPosition = Vector3.UnitY * ((TransitionState.Height * (1f - CameraRig.heightScale)) - _offset);

    /// <summary>The step is in degrees for this frame: mouse deltas already measure the frame.</summary>
    public void ProcessInput()
    {
        var euler = Transform.LocalEulerAngles;
        var p = euler.X;
        var input = Input;
        if (Look.control.AbsoluteToggle && input != 0f)
        {
            var goal = input > 0f ? range.down : -range.up;
            p = ScalarMath.MoveTowardsAngle(p, goal, MathF.Abs(input) * Sensitivity);
        }

        p = ScalarMath.NormalizeAngle(p);
        p = p < 180f ? MathF.Min(p, range.down) : MathF.Max(p, 360f - range.up);
        Transform.LocalEulerAngles = euler with { X = p };
    }

    public void ProcessLookTarget()
    {
        var target = Look.LookTarget;
        if (target?.Position is not { } position)
        {
            targetLookScale = 1f;
            return;
        }

        var goal = GetRotationTo(position);
        var rotation = CameraRig.RotateTowards(Transform.LocalRotation, goal, target.speed, Runtime.Time.DeltaTime);
        Transform.LocalRotation = rotation;
        targetLookScale = 1f - (Rotations.Angle(goal, rotation) / target.range);
    }

    public void LookAt(Vector3 position, float speed) =>
        Transform.LocalRotation = CameraRig.RotateTowards(Transform.LocalRotation, GetRotationTo(position), speed, Runtime.Time.DeltaTime);

    /// <summary>Only the roll of the look toward the point is kept, so with a target the view levels out rather than pitching at it.</summary>
    public Quaternion GetRotationTo(Vector3 position)
    {
        var look = Rotations.LookRotation(position - Transform.Position);
        return Rotations.FromEuler(0f, 0f, Rotations.ToEuler(look).Z);
    }
}
