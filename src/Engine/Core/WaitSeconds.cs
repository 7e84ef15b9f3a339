namespace Engine.Core;

/// <summary>Waits game seconds (scaled by the time scale, so it stands still while the game is paused). Immutable: one instance can be yielded again and again.</summary>
public sealed class WaitSeconds
{
    public WaitSeconds(float seconds) => Seconds = Wait.ValidSeconds(seconds);

    public float Seconds { get; }
}
