/*
 * Holds the crouch, prone and sprint transitions and gives each call of Process to them in a fixed
 * order. Init stops with an exception if one is missing, so Process needs no null checks. A
 * transition that returns true ends the call, which keeps a later one from replacing the target
 * just chosen.
 */
namespace Pacora;

/// <summary>Turns the frame's input into posture changes: crouch (or slide), then prone, then sprint, stopping at the first that acts.</summary>
public abstract partial class ControllerStateTransitionBase : FPControllerModule
{
    public ControllerCrouchTransition Crouch { get; protected set; } = null!;

    public ControllerProneTransition Prone { get; protected set; } = null!;

    public ControllerSprintTransition Sprint { get; protected set; } = null!;

    public override void Init(FPController link)
    {
        base.Init(link);
        Crouch = Require<ControllerCrouchTransition, ControllerStateTransition>(link.Modules.Find<ControllerCrouchTransition>());
        Prone = Require<ControllerProneTransition, ControllerStateTransition>(link.Modules.Find<ControllerProneTransition>());
        Sprint = Require<ControllerSprintTransition, ControllerStateTransition>(link.Modules.Find<ControllerSprintTransition>());
    }

    public virtual void Process()
    {
        if (Crouch.Process())
        {
            return;
        }

        if (Prone.Process())
        {
            return;
        }

        // Sprint updates its toggle lock in here, so the lock keeps its last value on calls where
        // crouch or prone acted.
        Sprint.Process();
    }
}
