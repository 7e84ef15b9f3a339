namespace Engine.Core;

/// <summary>
/// The one source of time: a steady count of seconds for the frame loop and the calendar for dates that
/// must outlive the process. The desktop uses <see cref="RealClock"/>; tests step a <see cref="ManualClock"/>.
/// </summary>
public interface IClock
{
    /// <summary>Seconds since an arbitrary start; never goes backwards.</summary>
    double Seconds { get; }

    /// <summary>The calendar date and time in UTC.</summary>
    DateTimeOffset UtcNow { get; }
}
