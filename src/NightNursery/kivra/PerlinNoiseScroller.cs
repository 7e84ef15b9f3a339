using System.Numerics;
using Engine.Mathematics;

namespace Kivra;

/// <summary>Walks through Perlin noise at the data's frequency, from a random place, giving three drifting values.</summary>
public sealed class PerlinNoiseScroller
{
    private readonly PerlinNoiseData m_data;
    private Vector3 m_noiseOffset;
    private Vector3 m_noise;

    /// <summary>Starts at a random place in the noise (0..32 on every axis) so that two drifts never move alike.</summary>
    public PerlinNoiseScroller(PerlinNoiseData data, Random? random = null)
    {
        m_data = data ?? throw new ArgumentNullException(nameof(data));
        random ??= Random.Shared;
        m_noiseOffset = new Vector3(random.NextSingle() * 32f, random.NextSingle() * 32f, random.NextSingle() * 32f);
    }

    /// <summary>Each axis within ±amplitude/2.</summary>
    public Vector3 Noise => m_noise;

    public void UpdateNoise(float deltaTime)
    {
        var scroll = deltaTime * m_data.frequency;
        if (float.IsFinite(scroll))
        {
            m_noiseOffset += new Vector3(scroll);
        }

        var offset = m_noiseOffset.X;
        m_noise = new Vector3(PerlinNoise.Sample(offset, 0f), PerlinNoise.Sample(offset, 1f), PerlinNoise.Sample(offset, 2f));
        m_noise = (m_noise - new Vector3(0.5f)) * m_data.amplitude;
    }
}
