/*
 * Tracks how long sprint has been the target posture and starts the slide module when a crouch
 * press meets the conditions. Process has to run each frame even without a press, since it also
 * advances the timer.
 */
using Engine.Mathematics;
using static Pacora.ControllerStateBase;

namespace Pacora;

/// <summary>A crouch press after a sprint held at full speed for <see cref="minSprintTime"/> starts a slide.</summary>
public abstract class ControllerSlideTransitionBase : ControllerStateTransition.ModuleBase
{
    public float minSprintTime = 0.8f;

    public float SprintTimer { get; protected set; }

    public override IData Data => Controller.Movement.Procedure.Ground.Slide.data;

    public override bool Control =>
        base.Control
        && ScalarMath.Approximately(SprintTimer, minSprintTime)
        && ScalarMath.Approximately(Controller.Movement.Speed.Magnitude, State.sprint.Speed);

    public override bool Process()
    {
        var sprinting = ReferenceEquals(TargetState, State.sprint);
        // Outside sprint the timer runs down at the same rate instead of resetting: from a full
        // 0.8, walking for 0.3 seconds leaves 0.5, and another 0.3 seconds of sprint fills it
        // again.
        SprintTimer = ScalarMath.MoveTowards(SprintTimer, sprinting ? minSprintTime : 0f, DeltaTime);
        if (InputModule.Crouch && Control && sprinting && Controller.Movement.GroundCheck.Grounded)
        {
            Controller.Movement.Procedure.Ground.Slide.Begin();
            return true;
        }

        return false;
    }
}
