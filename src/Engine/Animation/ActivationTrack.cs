namespace Engine.Animation;

/// <summary>Keeps its target active during its spans and inactive outside them.</summary>
public sealed class ActivationTrack : TimelineTrack
{
    private readonly List<(double Start, double End)> _spans = [];
    private double _end;

    public ActivationTrack(string name)
        : base(name)
    {
    }

    public override double End => _end;

    public override string TargetDescription => "a scene object, a component or another object that can be switched on and off";

    public IReadOnlyList<(double Start, double End)> Spans => _spans;

    public ActivationTrack AddSpan(double start, double length)
    {
        CheckSpan(start, length);
        _spans.Add((start, start + length));
        _end = Math.Max(_end, start + length);
        return this;
    }

    public override bool Accepts(object target) => TimelineTargets.CanActivate(target);

    internal override void Evaluate(object target, double time, double duration)
    {
        bool active = false;
        foreach ((double start, double end) in _spans)
        {
            // A span that runs to the end of the timeline holds there, like the rest of a finished timeline.
            if (time >= start && (time < end || (end >= duration && time >= duration)))
            {
                active = true;
                break;
            }
        }

        TimelineTargets.SetActive(target, active);
    }
}
