/*
 * Changes stance over several frames, moving the capsule's height and centre together with the
 * camera pivot. A click on the ground goes through HandleCrouch to InvokeCrouchRoutine, which may
 * refuse it, and then to CrouchRoutine. IsCrouching flips when the transition begins, so speed,
 * running and jumping follow the new stance while the body is still moving.
 */
using System.Collections;
using System.Numerics;
using Engine.Mathematics;

namespace Kivra;

/// <summary>Crouching and standing up: the capsule and the camera pivot ease between the two stances.</summary>
public partial class FirstPersonController
{
    protected virtual void HandleCrouch()
    {
        if (movementInputData!.CrouchClicked && m_isGrounded)
        {
            InvokeCrouchRoutine();
        }
    }

    /// <summary>Standing up under something low is refused; otherwise a new transition replaces any running one.</summary>
    protected virtual void InvokeCrouchRoutine()
    {
        if (movementInputData!.IsCrouching && CheckIfRoof())
        {
            return;
        }

        // The landing motion writes the same pivot height each frame, so it has to stop before the
        // crouch takes over.
        StopRoutine(m_LandRoutine);
        StopRoutine(m_CrouchRoutine);
        m_LandRoutine = null;
        m_CrouchRoutine = StartRoutine(CrouchRoutine());
    }

    protected virtual IEnumerator CrouchRoutine()
    {
        var capsule = m_characterController!;
        var input = movementInputData!;
        m_duringCrouchAnimation = true;

        var percent = 0f;
        var speed = crouchTransitionDuration > 0f ? 1f / crouchTransitionDuration : float.PositiveInfinity;
        // Starting from the present pose, not from a stance, lets a transition that replaces
        // another continue without a jump.
        var currentHeight = capsule.Height;
        var currentCenter = capsule.Center;
        var pivot = m_yawTransform;
        var camPos = pivot?.LocalPosition ?? Vector3.Zero;
        var camCurrentHeight = camPos.Y;

        // Read before the flip below: the flag still names the stance being left.
        var standingUp = input.IsCrouching;
        var desiredHeight = standingUp ? m_initHeight : m_crouchHeight;
        var desiredCenter = standingUp ? m_initCenter : m_crouchCenter;
        var camDesiredHeight = standingUp ? m_initCamHeight : m_crouchCamHeight;

        input.IsCrouching = !input.IsCrouching;
        m_headBob?.CurrentStateHeight = camDesiredHeight;

        while (percent < 1f)
        {
            percent += DeltaTime * speed;
            // The clamp bounds the curve's result, not percent, which may pass 1 on the last step;
            // the full stance is reached if the curve gives 1 there.
            var smoothPercent = ScalarMath.Clamp01(crouchTransitionCurve.Evaluate(percent));
            capsule.Height = ScalarMath.Lerp(currentHeight, desiredHeight, smoothPercent);
            capsule.Center = VectorMath.Lerp(currentCenter, desiredCenter, smoothPercent);
            if (pivot is not null)
            {
                pivot.LocalPosition = new Vector3(camPos.X, ScalarMath.Lerp(camCurrentHeight, camDesiredHeight, smoothPercent), camPos.Z);
            }

            yield return null;
        }

        m_duringCrouchAnimation = false;
    }
}
