namespace Engine.Core;

/// <summary>Waits real seconds, whatever the time scale. Immutable and reusable.</summary>
public sealed class WaitRealSeconds
{
    public WaitRealSeconds(float seconds) => Seconds = Wait.ValidSeconds(seconds);

    public float Seconds { get; }
}
