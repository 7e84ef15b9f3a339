using System.Numerics;

namespace Framework.Sound;

/// <summary>How one sound plays.</summary>
public sealed record PlaySoundParams
{
    public static readonly PlaySoundParams Default = new();

    /// <summary>A higher priority may take a voice from a lower one when the group has none free.</summary>
    public int Priority { get; init; }

    public bool Loop { get; init; }

    public float VolumeInSoundGroup { get; init; } = 1f;

    /// <summary>Real seconds the volume takes to rise from 0; 0 starts at full volume.</summary>
    public float FadeInSeconds { get; init; }

    /// <summary>0 is fully two-dimensional, 1 fully positioned in space.</summary>
    public float SpatialBlend { get; init; }

    public float MaxDistance { get; init; } = 100f;

    public float Pitch { get; init; } = 1f;

    /// <summary>Where a spatial sound plays; null leaves the voice where it is.</summary>
    public Vector3? WorldPosition { get; init; }
}
