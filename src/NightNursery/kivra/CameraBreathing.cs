using System.Numerics;
using Engine.Core;

namespace Kivra;

/// <summary>
/// Drifts its object's local position and/or rotation along Perlin noise. The noise replaces the chosen
/// axes rather than adding to them, so put it on an object of its own between the pivot and the camera.
/// </summary>
public sealed class CameraBreathing : Behaviour
{
    public PerlinNoiseData? data;
    public bool x = true;
    public bool y = true;
    public bool z = true;

    /// <summary>Where in the noise the drift starts, as a seed; none starts somewhere new each time.</summary>
    public int? seed;

    [RuntimeState]
    private PerlinNoiseScroller? m_perlinNoiseScroller;

    [RuntimeState]
    private Vector3 m_finalRot;

    [RuntimeState]
    private Vector3 m_finalPos;

    protected override void OnStart()
    {
        if (data is { } noise)
        {
            m_perlinNoiseScroller = NewScroller(noise);
        }
    }

    protected override void OnLateUpdate()
    {
        if (data is not { } noise)
        {
            return;
        }

        // Data given after start still drifts.
        m_perlinNoiseScroller ??= NewScroller(noise);

        m_perlinNoiseScroller.UpdateNoise(Runtime.Time.DeltaTime);
        var drift = m_perlinNoiseScroller.Noise;
        if (noise.transformTarget is TransformTarget.Position or TransformTarget.Both)
        {
            m_finalPos = Select(Transform.LocalPosition, drift);
            Transform.LocalPosition = m_finalPos;
        }

        if (noise.transformTarget is TransformTarget.Rotation or TransformTarget.Both)
        {
            m_finalRot = Select(Transform.LocalEulerAngles, drift);
            Transform.LocalEulerAngles = m_finalRot;
        }
    }

    private PerlinNoiseScroller NewScroller(PerlinNoiseData noise) =>
        new(noise, seed is { } fixedSeed ? new Random(fixedSeed) : null);

    private Vector3 Select(Vector3 current, Vector3 drift) =>
        new(x ? drift.X : current.X, y ? drift.Y : current.Y, z ? drift.Z : current.Z);
}
