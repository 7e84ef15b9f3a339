namespace Engine.Animation;

/// <summary>A track of the played timeline and the object bound to it (none when unbound).</summary>
public readonly record struct TimelineOutput(TimelineTrack Track, object? Target);
