/*
 * Turns the frame's movement state into camera motion. OnUpdate calls these steps after ground,
 * wall, input and speed are worked out, and after checking movementInputData, so they use it
 * without a null test. Head bob moves the yaw pivot itself; sway and field of view go through the
 * camera controller and do nothing without one.
 */
using System.Numerics;
using Engine.Mathematics;

namespace Kivra;

/// <summary>The view effects that follow movement: head bob, run field of view and strafe sway.</summary>
public partial class FirstPersonController
{
    protected virtual void HandleHeadBob()
    {
        var input = movementInputData!;
        var pivot = m_yawTransform;
        if (input.HasInput && m_isGrounded && !m_hitWall)
        {
            // During the crouch animation the pivot is left alone and the bob's scroll stands
            // still.
            if (m_duringCrouchAnimation || m_headBob is null || pivot is null)
            {
                return;
            }

            m_headBob.ScrollHeadBob(input.IsRunning && CanRun(), input.IsCrouching, input.InputVector, DeltaTime);
            // The bob is added to the stance's rest height: with the default data, running forward
            // peaks 0.03 x 1.4 = 0.042 above or below it.
            var target = new Vector3(0f, m_headBob.CurrentStateHeight, 0f) + m_headBob.FinalOffset;
            pivot.LocalPosition = VectorMath.Lerp(pivot.LocalPosition, target, DeltaTime * smoothHeadBobSpeed);
            return;
        }

        // Resets once per stop, since ScrollHeadBob clears the flag again.
        if (m_headBob is { Resetted: false })
        {
            m_headBob.ResetHeadBob();
        }

        if (!m_duringCrouchAnimation && pivot is not null && m_headBob is not null)
        {
            pivot.LocalPosition = VectorMath.Lerp(pivot.LocalPosition, new Vector3(0f, m_headBob.CurrentStateHeight, 0f), DeltaTime * smoothHeadBobSpeed);
        }
    }

    protected virtual void HandleCameraSway()
    {
        var input = movementInputData!;
        m_cameraController?.cameraSway.SwayPlayer(new Vector3(m_smoothInputVector.X, m_smoothInputVector.Y, 0f), input.InputVector.X, DeltaTime);
    }

    protected virtual void HandleRunFOV()
    {
        var input = movementInputData!;
        if (input.HasInput && m_isGrounded && !m_hitWall)
        {
            if (input.RunClicked && CanRun())
            {
                m_duringRunAnimation = true;
                m_cameraController?.ChangeRunFOV(false);
            }

            // Catches a run button already held when running becomes possible, such as on landing;
            // the flag keeps the change from restarting each frame.
            if (input.IsRunning && CanRun() && !m_duringRunAnimation)
            {
                m_duringRunAnimation = true;
                m_cameraController?.ChangeRunFOV(false);
            }
        }

        // Leaving the ground does not end the run view, so it lasts through a jump.
        if ((input.RunReleased || !input.HasInput || m_hitWall) && m_duringRunAnimation)
        {
            m_duringRunAnimation = false;
            m_cameraController?.ChangeRunFOV(true);
        }
    }
}
