using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;

namespace Pacora;

/// <summary>
/// Rolls the rig's pivot to peek sideways. A wall within reach of the camera stops it: close to the
/// wall the lean holds where it is, right against it the lean goes back upright.
/// </summary>
public abstract class ControllerLeanBase : FPControllerModule
{
    /// <summary>The declared upper bound of <see cref="range"/>; the field itself does not enforce it.</summary>
    public const float MaxRange = 80f;

    private float _speed = 200f;
    private float _cameraAlignment = 0.8f;

    public ControlConstraint control = new();
    public float range = 40f;
    public LayerMask mask = LayerMask.All.Without(Layers.IgnoreCasts);
    public TriggerQuery triggerInteraction = TriggerQuery.Ignore;
    public float offset = 0.1f;

    /// <summary>The pivot's roll in degrees; leaning right is negative.</summary>
    public float Value { get; protected set; }

    public float speed
    {
        get => _speed;
        set
        {
            if (value >= 0f)
            {
                _speed = value;
            }
        }
    }

    /// <summary>How much of the lean the camera rolls back, so the view tilts only a little.</summary>
    public float cameraAlignment
    {
        get => _cameraAlignment;
        set => _cameraAlignment = Math.Clamp(value, 0f, 1f);
    }

    public override void Init(FPController link)
    {
        base.Init(link);
        control.SetContext(link.Look.control);
    }

    public void Process()
    {
        var lean = InputModule.Lean;
        var input = 0f;
        if (lean != 0 && !Check(lean, offset))
        {
            if (Check(lean, offset + 0.1f))
            {
                Apply();
                return;
            }

            input = lean * control.AbsoluteScale;
        }

        Value = ScalarMath.MoveTowards(Value, -input * range, _speed * DeltaTime);
        Apply();
    }

    /// <summary>Whether something lies on the line from the pivot to just beyond the camera on the leaning side.</summary>
    public bool Check(int direction, float reach)
    {
        var rig = Controller.CameraRig;
        var camera = rig.Camera.Transform;
        var side = direction > 0 ? camera.Right : direction < 0 ? -camera.Right : System.Numerics.Vector3.Zero;
        var world = PhysicsSystem.Of(Runtime).World;
        return world.CastLine(rig.Pivot.Transform.Position, camera.Position + (side * reach), out _, mask, triggerInteraction);
    }

    private void Apply()
    {
        var rig = Controller.CameraRig;
        var pivot = rig.Pivot.Transform;
        pivot.LocalEulerAngles = pivot.LocalEulerAngles with { Z = Value };
        var camera = rig.Camera.Transform;
        camera.LocalEulerAngles = camera.LocalEulerAngles with { Z = -Value * _cameraAlignment };
    }
}
