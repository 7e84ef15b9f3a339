namespace TarvoloGame;

/// <summary>What a route's wait step waits for, besides time itself.</summary>
public enum LevelRouteWait
{
    /// <summary>Only the step's seconds.</summary>
    Time,

    /// <summary>The objective line with the step's index is showing.</summary>
    Objective,

    /// <summary>The thing with the step's target id is in the level (shown by some event).</summary>
    Shown,

    /// <summary>The intro is over: the cut scene ended or was skipped and play has begun.</summary>
    Play,

    /// <summary>The countdown is on the screen.</summary>
    Timer,
}
