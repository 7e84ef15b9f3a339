namespace Engine.Animation;

/// <summary>
/// Plays clips on its target player during its spans, through the player's bindings (outside its state machine,
/// and without the clips' events). After a span the target keeps that span's last frame until the next span;
/// before the first span the track leaves it alone.
/// </summary>
public sealed class AnimationTrack : TimelineTrack
{
    private readonly List<Span> _spans = [];
    private double _end;

    public AnimationTrack(string name)
        : base(name)
    {
    }

    public override double End => _end;

    public override string TargetDescription => "an animator or an animation player";

    /// <summary>Plays <paramref name="clip"/> from <paramref name="start"/> for its length, or for <paramref name="length"/> seconds.</summary>
    public AnimationTrack AddClip(double start, Clip clip, double? length = null)
    {
        ArgumentNullException.ThrowIfNull(clip);
        double span = length ?? clip.Length;
        CheckSpan(start, span);
        int index = _spans.Count;
        while (index > 0 && _spans[index - 1].Start > start)
        {
            index--;
        }

        _spans.Insert(index, new Span(start, span, clip));
        _end = Math.Max(_end, start + span);
        return this;
    }

    public override bool Accepts(object target) => TimelineTargets.CanPlay(target);

    internal override void Evaluate(object target, double time, double duration)
    {
        Span? current = null;
        foreach (Span span in _spans)
        {
            if (span.Start > time)
            {
                break;
            }

            current = span;
        }

        if (current is { } shown && TimelineTargets.SamplerOf(target) is { } sampler)
        {
            sampler.Sample(shown.Clip, Math.Min(time - shown.Start, shown.Length));
        }
    }

    private readonly record struct Span(double Start, double Length, Clip Clip);
}
