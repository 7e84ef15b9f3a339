using Engine.Mathematics;

namespace Engine.Animation;

/// <summary>
/// A stretch of animation: curves over named float properties (what a name drives is up to the bindings of
/// whoever plays the clip) and events at given times. A looping clip starts over when it reaches its length.
/// </summary>
public sealed class Clip
{
    private readonly List<ClipCurve> _curves = [];
    private readonly List<ClipEvent> _events = [];

    public Clip(string name, float length, bool loops = false)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!float.IsFinite(length) || length < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(length), length, "clip (" + name + ") needs a finite length, 0 or more");
        }

        Name = name;
        Length = length;
        Loops = loops;
    }

    public string Name { get; }

    /// <summary>Seconds of one pass.</summary>
    public float Length { get; }

    public bool Loops { get; }

    public IReadOnlyList<ClipCurve> Curves => _curves;

    /// <summary>The clip's events in time order.</summary>
    public IReadOnlyList<ClipEvent> Events => _events;

    /// <summary>Keys a property; a flag property (such as the active flag) reads values of 0.5 and more as true.</summary>
    public Clip AddCurve(string property, Func<float, float> curve)
    {
        ArgumentException.ThrowIfNullOrEmpty(property);
        ArgumentNullException.ThrowIfNull(curve);
        foreach (ClipCurve existing in _curves)
        {
            if (existing.Property == property)
            {
                throw new ArgumentException("clip (" + Name + ") already keys (" + property + ")", nameof(property));
            }
        }

        _curves.Add(new ClipCurve(property, curve));
        return this;
    }

    /// <summary>Keys a property with a curve of keys; infinite tangents make steps, as a flag wants.</summary>
    public Clip AddCurve(string property, AnimationCurve curve)
    {
        ArgumentNullException.ThrowIfNull(curve);
        return AddCurve(property, curve.Evaluate);
    }

    public Clip AddEvent(float time, string method, string argument = "")
    {
        ArgumentException.ThrowIfNullOrEmpty(method);
        ArgumentNullException.ThrowIfNull(argument);
        if (!float.IsFinite(time) || time < 0f || time > Length)
        {
            throw new ArgumentOutOfRangeException(nameof(time), time, "an event of clip (" + Name + ") must lie within its length");
        }

        int index = _events.Count;
        while (index > 0 && _events[index - 1].Time > time)
        {
            index--;
        }

        _events.Insert(index, new ClipEvent(time, method, argument));
        return this;
    }

    /// <summary>The time within one pass that the play head at <paramref name="time"/> shows.</summary>
    public float LocalTime(double time)
    {
        if (Length <= 0f || time <= 0d)
        {
            return 0f;
        }

        if (!Loops)
        {
            return (float)Math.Min(time, Length);
        }

        double local = time % Length;
        return local == 0d ? 0f : (float)local;
    }

    /// <summary>
    /// Hands <paramref name="receiver"/> the events the play head passes going from <paramref name="from"/> to
    /// <paramref name="to"/> (times since the clip began, not wrapped). An event at <paramref name="from"/> itself
    /// counts only when <paramref name="includeFrom"/> is set, as when the clip has just begun there. A long step of a
    /// looping clip hands over the events of the pass it leaves and the pass it enters, not of passes in between.
    /// </summary>
    public void PassEvents(double from, double to, bool includeFrom, Action<ClipEvent> receiver)
    {
        if (_events.Count == 0 || to < from)
        {
            return;
        }

        if (!Loops || Length <= 0f)
        {
            PassWithinPass(from, Math.Min(to, Length), includeFrom, receiver);
            return;
        }

        double firstPass = Math.Floor(from / Length);
        double lastPass = Math.Floor(to / Length);
        PassWithinPass(from - firstPass * Length, lastPass > firstPass ? Length : to - firstPass * Length, includeFrom, receiver);
        if (lastPass > firstPass)
        {
            // Events at the very start of the entered pass count: the pass begins at the boundary just crossed.
            PassWithinPass(0d, to - lastPass * Length, includeFrom: true, receiver);
        }
    }

    private void PassWithinPass(double from, double to, bool includeFrom, Action<ClipEvent> receiver)
    {
        foreach (ClipEvent clipEvent in _events)
        {
            if (clipEvent.Time > to)
            {
                break;
            }

            if (clipEvent.Time > from || (includeFrom && clipEvent.Time == from))
            {
                receiver(clipEvent);
            }
        }
    }
}
