namespace Engine.Core;

/// <summary>A clock that moves only when told to, so every test decides exactly how much time passes.</summary>
public sealed class ManualClock : IClock
{
    private readonly object _gate = new();
    private double _seconds;
    private DateTimeOffset _calendarStart;

    /// <summary>Starts at 0 seconds and, unless given, at midnight UTC on 1 June 2024.</summary>
    public ManualClock(DateTimeOffset? calendarStart = null) =>
        _calendarStart = calendarStart ?? new DateTimeOffset(2024, 6, 1, 0, 0, 0, TimeSpan.Zero);

    public double Seconds
    {
        get
        {
            lock (_gate)
            {
                return _seconds;
            }
        }
    }

    public DateTimeOffset UtcNow
    {
        get
        {
            lock (_gate)
            {
                return _calendarStart.AddSeconds(_seconds);
            }
        }
    }

    public void Advance(double seconds)
    {
        if (!double.IsFinite(seconds) || seconds < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A clock only moves forward, by a finite amount.");
        }

        lock (_gate)
        {
            _seconds += seconds;
        }
    }

    public void Advance(TimeSpan span) => Advance(span.TotalSeconds);

    /// <summary>Moves only the calendar, as time spent while the application is closed would.</summary>
    public void AdvanceCalendar(TimeSpan span)
    {
        lock (_gate)
        {
            _calendarStart += span;
        }
    }
}
