using System.Numerics;

namespace Kivra;

/// <summary>The running head bob of one controller: two scroll positions along the data's curves and the offset they give.</summary>
public sealed class HeadBob
{
    private readonly HeadBobData m_data;
    private float m_xScroll;
    private float m_yScroll;
    private bool m_resetted;
    private Vector3 m_finalOffset;
    private float m_currentStateHeight;

    public HeadBob(HeadBobData data, float moveBackwardsSpeedPercent, float moveSideSpeedPercent)
    {
        m_data = data ?? throw new ArgumentNullException(nameof(data));
        m_data.MoveBackwardsFrequencyMultiplier = moveBackwardsSpeedPercent;
        m_data.MoveSideFrequencyMultiplier = moveSideSpeedPercent;
        m_xScroll = 0f;
        m_yScroll = 0f;
        m_resetted = false;
        m_finalOffset = Vector3.Zero;
    }

    public Vector3 FinalOffset => m_finalOffset;

    public bool Resetted => m_resetted;

    /// <summary>The camera pivot's rest height for the current stance.</summary>
    public float CurrentStateHeight
    {
        get => m_currentStateHeight;
        set => m_currentStateHeight = value;
    }

    public float XScroll => m_xScroll;

    public float YScroll => m_yScroll;

    /// <summary>Moves along the curves by one frame of <paramref name="deltaTime"/> seconds.</summary>
    public void ScrollHeadBob(bool running, bool crouching, Vector2 input, float deltaTime)
    {
        m_resetted = false;

        var amplitude = running ? m_data.runAmplitudeMultiplier : 1f;
        var frequency = running ? m_data.runFrequencyMultiplier : 1f;
        if (crouching)
        {
            amplitude = m_data.crouchAmplitudeMultiplier;
            frequency = m_data.crouchFrequencyMultiplier;
        }

        // The direction factor scales how far the head moves, not how fast it cycles.
        var direction = input.Y == -1f ? m_data.MoveBackwardsFrequencyMultiplier : 1f;
        if (input.X != 0f && input.Y == 0f)
        {
            direction = m_data.MoveSideFrequencyMultiplier;
        }

        m_xScroll += deltaTime * m_data.xFrequency * frequency;
        m_yScroll += deltaTime * m_data.yFrequency * frequency;

        m_finalOffset.X = m_data.xCurve.Evaluate(m_xScroll) * m_data.xAmplitude * amplitude * direction;
        m_finalOffset.Y = m_data.yCurve.Evaluate(m_yScroll) * m_data.yAmplitude * amplitude * direction;
    }

    public void ResetHeadBob()
    {
        m_xScroll = 0f;
        m_yScroll = 0f;
        m_finalOffset = Vector3.Zero;
        m_resetted = true;
    }
}
