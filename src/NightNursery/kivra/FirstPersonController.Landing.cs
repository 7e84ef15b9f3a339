/*
 * Moves the camera pivot along landCurve when the ground probe goes from miss to hit. A new
 * landing replaces one still playing.
 */
using System.Collections;
using System.Numerics;

namespace Kivra;

/// <summary>The camera's answer to touching down: a short fall gives a small motion, a long one a big one.</summary>
public partial class FirstPersonController
{
    protected virtual void HandleLanding()
    {
        if (!m_previouslyGrounded && m_isGrounded)
        {
            InvokeLandingRoutine();
        }
    }

    protected virtual void InvokeLandingRoutine()
    {
        StopRoutine(m_LandRoutine);
        m_LandRoutine = StartRoutine(LandingRoutine());
    }

    protected virtual IEnumerator LandingRoutine()
    {
        var pivot = m_yawTransform;
        var percent = 0f;
        var speed = landDuration > 0f ? 1f / landDuration : float.PositiveInfinity;
        var localPos = pivot?.LocalPosition ?? Vector3.Zero;
        var initLandHeight = localPos.Y;
        // Chosen once, because ApplyGravity zeroes the air timer on the ground while this motion
        // still plays.
        var landAmount = m_inAirTimer > landTimer ? highLandAmount : lowLandAmount;

        while (percent < 1f)
        {
            percent += DeltaTime * speed;
            // The offset is added to the starting height, not to the last frame's, so a curve
            // ending at 0 brings the camera back exactly.
            var offset = landCurve.Evaluate(percent) * landAmount;
            if (pivot is not null && float.IsFinite(offset))
            {
                pivot.LocalPosition = new Vector3(localPos.X, initLandHeight + offset, localPos.Z);
            }

            yield return null;
        }
    }
}
