/*
 * Gathers the modules that make up movement and gives the procedures one place to reach them and
 * the rigidbody. Init looks them up and must run before Process or FixedProcess. Each frame
 * Process hands over to the procedure chooser, which runs the ground check, state, speed and
 * direction steps, and then updates the sound. FixedProcess lets the current procedure write the
 * velocity.
 */
using System.Numerics;
using Engine.Physics;

namespace Pacora;

/// <summary>
/// Turns the input's move vector into the body's velocity through the current movement procedure,
/// and owns the modules the procedures share.
/// </summary>
public abstract class ControllerMovementBase : FPControllerModule
{
    public ControlConstraint control = new();

    public ControllerDirection Direction { get; protected set; } = null!;

    public ControllerSpeed Speed { get; protected set; } = null!;

    public ControllerJump? Jump { get; protected set; }

    public ControllerGroundCheck GroundCheck { get; protected set; } = null!;

    public ControllerRoofCheck RoofCheck { get; protected set; } = null!;

    public ControllerGravity Gravity { get; protected set; } = null!;

    public ControllerStep? Step { get; protected set; }

    public ControllerMovementSound? Sound { get; protected set; }

    public ControllerState State { get; protected set; } = null!;

    public ControllerMovementProcedure Procedure { get; protected set; } = null!;

    public override void Init(FPController link)
    {
        base.Init(link);
        control.SetContext(link.control);
        var modules = link.Modules;
        State = modules.Find<ControllerState>()!;
        Direction = modules.Find<ControllerDirection>()!;
        Speed = modules.Find<ControllerSpeed>()!;
        // Jump, Step and Sound may be missing: their properties are nullable and callers test
        // them, while the other modules are used without a null check.
        Jump = modules.Find<ControllerJump>();
        GroundCheck = Require<ControllerGroundCheck, ControllerMovement>(modules.Find<ControllerGroundCheck>());
        RoofCheck = Require<ControllerRoofCheck, ControllerMovement>(modules.Find<ControllerRoofCheck>());
        Gravity = modules.Find<ControllerGravity>()!;
        Step = modules.Find<ControllerStep>();
        Sound = modules.Find<ControllerMovementSound>();
        State = modules.Find<ControllerState>()!;
        Procedure = modules.Find<ControllerMovementProcedure>()!;
    }

    public void Process()
    {
        Procedure.Process();
        // Sound runs after the procedure, so it reads the ground hit left by this frame's ground
        // check.
        Sound?.Process();
    }

    public void FixedProcess() => Procedure.FixedProcess();

    /// <summary>
    /// Replaces the whole velocity, so a caller that wants to keep falling passes the current Y
    /// back in, as the ground procedure does.
    /// </summary>
    public void SetVelocity(Vector3 velocity) => rigidbody.Velocity = velocity;

    /// <summary>A change of velocity, whatever the body's mass.</summary>
    public void AddVelocity(Vector3 change) => rigidbody.ApplyForce(change, ForceKind.VelocityChange);
}
