namespace Engine.Animation;

/// <summary>
/// One line of a timeline: spans of time that act on the object bound to the track in a
/// <see cref="TimelinePlayback"/>. An unbound track does nothing.
/// </summary>
public abstract class TimelineTrack
{
    private protected TimelineTrack(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
    }

    public string Name { get; }

    /// <summary>Where the last span of the track ends, in seconds.</summary>
    public abstract double End { get; }

    /// <summary>What the track can be bound to, for error messages.</summary>
    public abstract string TargetDescription { get; }

    public abstract bool Accepts(object target);

    /// <summary>Shows the track at <paramref name="time"/>; <paramref name="duration"/> is the timeline's length.</summary>
    internal abstract void Evaluate(object target, double time, double duration);

    private protected static void CheckSpan(double start, double length)
    {
        if (!double.IsFinite(start) || start < 0d)
        {
            throw new ArgumentOutOfRangeException(nameof(start), start, "a span must start at a finite time, 0 or more");
        }

        if (!double.IsFinite(length) || length < 0d)
        {
            throw new ArgumentOutOfRangeException(nameof(length), length, "a span must last a finite time, 0 or more");
        }
    }
}
