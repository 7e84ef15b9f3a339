/*
 * Turns the input into a capsule move through stages that hand their results on in fields.
 * SmoothInput feeds CalculateMovementDirection and SmoothDir, CalculateSpeed feeds SmoothSpeed,
 * and CalculateFinalMovement joins direction and speed into m_finalMoveVector. That field is a
 * velocity: ApplyGravity and HandleJump change its vertical part, and ApplyMovement scales it by
 * the frame time and moves the capsule.
 */
using System.Numerics;
using Engine.Mathematics;

namespace Kivra;

/// <summary>From input to a move: easing, direction along the ground, speed, gravity, jump and the move itself.</summary>
public partial class FirstPersonController
{
    private float DeltaTime => Runtime.Time.DeltaTime;

    protected virtual void SmoothInput()
    {
        var raw = movementInputData!.InputVector;
        // Normalizing a zero vector would give NaN, hence the threshold. A diagonal (1, 1) becomes
        // about (0.71, 0.71), so it is no faster than a straight step.
        m_inputVector = raw.LengthSquared() < 1e-10f ? Vector2.Zero : Vector2.Normalize(raw);
        // Vector2.Lerp does not limit its factor, so a long frame would overshoot without the
        // clamp. At speed 10, a 0.02 s frame closes 0.2 of the gap.
        m_smoothInputVector = Vector2.Lerp(m_smoothInputVector, m_inputVector, ScalarMath.Clamp01(DeltaTime * smoothInputSpeed));
    }

    protected virtual void SmoothSpeed()
    {
        m_smoothCurrentSpeed = ScalarMath.Lerp(m_smoothCurrentSpeed, m_currentSpeed, DeltaTime * smoothVelocitySpeed);
        if (movementInputData!.IsRunning && CanRun())
        {
            // Reshapes the eased speed between walking and running: with walk 2, run 5 and a
            // difference of 3, a speed of 3.5 gives 0.5, and a curve value of 0.5 there gives 3.5
            // back.
            var walkRunPercent = ScalarMath.InverseLerp(walkSpeed, runSpeed, m_smoothCurrentSpeed);
            m_finalSmoothCurrentSpeed = (runTransitionCurve.Evaluate(walkRunPercent) * m_walkRunSpeedDifference) + walkSpeed;
        }
        else
        {
            m_finalSmoothCurrentSpeed = m_smoothCurrentSpeed;
        }
    }

    protected virtual void SmoothDir() =>
        m_smoothFinalMoveDir = VectorMath.Lerp(m_smoothFinalMoveDir, m_finalMoveDir, DeltaTime * smoothFinalDirectionSpeed);

    protected virtual void SmoothInputMagnitude()
    {
        m_inputVectorMagnitude = m_inputVector.Length();
        // The normalized input has length 0 or about 1, so this value ramps between standing and
        // moving.
        m_smoothInputVectorMagnitude = ScalarMath.Lerp(m_smoothInputVectorMagnitude, m_inputVectorMagnitude, DeltaTime * smoothInputMagnitudeSpeed);
    }

    protected virtual void CalculateMovementDirection()
    {
        var vertical = Transform.Forward * m_smoothInputVector.Y;
        var horizontal = Transform.Right * m_smoothInputVector.X;
        m_finalMoveDir = FlattenVectorOnSlopes(vertical + horizontal);
    }

    /// <summary>Along the ground: the direction projected onto the plane of the ground under the body.</summary>
    protected virtual Vector3 FlattenVectorOnSlopes(Vector3 vectorToFlat)
    {
        if (m_isGrounded)
        {
            var normal = m_hitInfo.Normal;
            var lengthSquared = normal.LengthSquared();
            if (lengthSquared > 1e-12f)
            {
                // Removes the part along the normal; dividing by the squared length allows a
                // normal that is not unit long. Direction (0, 0, 1) on normal (0, 0.8, 0.6)
                // becomes (0, -0.48, 0.64), which is shorter and is not stretched back.
                vectorToFlat -= normal * (Vector3.Dot(vectorToFlat, normal) / lengthSquared);
            }
        }

        return vectorToFlat;
    }

    protected virtual void CalculateSpeed()
    {
        var input = movementInputData!;
        // Later lines override earlier ones: crouching beats running, and no input beats both. The
        // back and side factors then scale whichever speed is left.
        m_currentSpeed = input.IsRunning && CanRun() ? runSpeed : walkSpeed;
        m_currentSpeed = input.IsCrouching ? crouchSpeed : m_currentSpeed;
        m_currentSpeed = !input.HasInput ? 0f : m_currentSpeed;

        // Only a straight step back or a pure side step is slower; a diagonal keeps the full speed.
        m_currentSpeed = input.InputVector.Y == -1f ? m_currentSpeed * moveBackwardsSpeedPercent : m_currentSpeed;
        m_currentSpeed = input.InputVector.X != 0f && input.InputVector.Y == 0f ? m_currentSpeed * moveSideSpeedPercent : m_currentSpeed;
    }

    protected virtual void CalculateFinalMovement()
    {
        var magnitude = experimental ? m_smoothInputVectorMagnitude : 1f;
        var finalVector = m_smoothFinalMoveDir * m_finalSmoothCurrentSpeed * magnitude;
        // X and Z are replaced each time, while Y carries over so that a fall can build up speed.
        m_finalMoveVector.X = finalVector.X;
        m_finalMoveVector.Z = finalVector.Z;
        if (m_characterController!.Grounded)
        {
            m_finalMoveVector.Y += finalVector.Y;
        }
    }

    protected virtual void ApplyGravity()
    {
        if (m_characterController!.Grounded)
        {
            m_inAirTimer = 0f;
            // Replaces the speed gathered in the fall with a steady downward push. It must come
            // before HandleJump, whose upward speed overwrites it.
            m_finalMoveVector.Y = -stickToGroundForce;
            HandleJump();
        }
        else
        {
            m_inAirTimer += DeltaTime;
            // Adds to velocity, and ApplyMovement applies the frame time again for distance:
            // gravity -10, multiplier 2 and 0.02 s add -0.4.
            m_finalMoveVector += World.Gravity * gravityMultiplier * DeltaTime;
        }
    }

    protected virtual void HandleJump()
    {
        var input = movementInputData!;
        if (input.JumpClicked && !input.IsCrouching)
        {
            m_finalMoveVector.Y = jumpSpeed;
            // Marks the take-off; with these two values HandleLanding does not take the jump for a
            // landing.
            m_previouslyGrounded = true;
            m_isGrounded = false;
        }
    }

    /// <summary>
    /// A move that came out of the sums as NaN or infinite (a broken device, a broken setting) is dropped
    /// whole rather than handed on: the body stays put this frame and starts again from rest.
    /// </summary>
    protected virtual void ApplyMovement()
    {
        var move = m_finalMoveVector * DeltaTime;
        if (!IsFinite(move))
        {
            m_finalMoveVector = Vector3.Zero;
            m_smoothFinalMoveDir = Vector3.Zero;
            m_smoothCurrentSpeed = 0f;
            return;
        }

        m_characterController!.Move(move);
    }

    protected virtual void RotateTowardsCamera()
    {
        // The body turns towards the camera's yaw gradually, and since movement uses the body's
        // Forward and Right, the walking direction lags behind a quick look.
        var target = m_yawTransform!.Rotation;
        Transform.Rotation = Rotations.Slerp(Transform.Rotation, target, DeltaTime * smoothRotateSpeed);
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
