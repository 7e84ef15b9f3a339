using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Kivra;

/// <summary>
/// Rolls the camera a little while strafing, leaning into the side step. Reversing the side step without
/// letting go first swings the roll over faster, so a quick dodge reads as one.
/// </summary>
public sealed class CameraSwaying
{
    /// <summary>Degrees of roll at full sway.</summary>
    public float swayAmount;
    public float swaySpeed;
    public float returnSpeed;
    public float changeDirectionMultiplier;

    /// <summary>Roll over the sway position -1..1; an empty curve leaves the camera level.</summary>
    public AnimationCurve swayCurve = new();

    [RuntimeState]
    private Transform? m_camTransform;

    [RuntimeState]
    private float _scrollSpeed;

    [RuntimeState]
    private float m_xAmountThisFrame;

    [RuntimeState]
    private float m_xAmountPreviousFrame;

    [RuntimeState]
    private bool m_diffrentDirection;

    /// <summary>The sway position, -1..1.</summary>
    public float ScrollSpeed => _scrollSpeed;

    public bool DifferentDirection => m_diffrentDirection;

    public void Init(Transform camera) => m_camTransform = camera;

    /// <summary>Once a frame with the smoothed move input and the raw sideways input.</summary>
    public void SwayPlayer(Vector3 input, float rawXInput, float deltaTime)
    {
        m_xAmountThisFrame = rawXInput;
        if (rawXInput != 0f)
        {
            if (m_xAmountPreviousFrame != 0f && m_xAmountPreviousFrame != rawXInput)
            {
                m_diffrentDirection = true;
            }

            var multiplier = m_diffrentDirection ? changeDirectionMultiplier : 1f;
            _scrollSpeed += input.X * swaySpeed * deltaTime * multiplier;
        }
        else
        {
            if (m_xAmountPreviousFrame == 0f)
            {
                m_diffrentDirection = false;
            }

            _scrollSpeed = ScalarMath.Lerp(_scrollSpeed, 0f, deltaTime * returnSpeed);
        }

        _scrollSpeed = float.IsFinite(_scrollSpeed) ? ScalarMath.Clamp(_scrollSpeed, -1f, 1f) : 0f;
        var roll = swayCurve.Evaluate(_scrollSpeed) * swayAmount;
        if (_scrollSpeed >= 0f)
        {
            roll = -roll;
        }

        if (m_camTransform is { } camera && float.IsFinite(roll))
        {
            var angles = camera.LocalEulerAngles;
            camera.LocalEulerAngles = new Vector3(angles.X, angles.Y, roll);
        }

        m_xAmountPreviousFrame = m_xAmountThisFrame;
    }
}
