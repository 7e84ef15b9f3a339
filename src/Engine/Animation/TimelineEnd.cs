namespace Engine.Animation;

/// <summary>What a timeline playback does when it reaches the end of its timeline.</summary>
public enum TimelineEnd
{
    /// <summary>Stops playing and keeps showing the last moment.</summary>
    Hold,

    /// <summary>Starts over from the beginning.</summary>
    Loop,
}
