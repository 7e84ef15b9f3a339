/*
 * Keeps fades sorted by start time, so evaluation can take the last one begun by the given time
 * and write its interpolated alpha. The result depends only on that time, not on earlier
 * evaluations.
 */
namespace Engine.Animation;

/// <summary>
/// Fades its target's alpha linearly during each span; between spans the alpha stays where the last span left it,
/// and before the first span the track leaves it alone.
/// </summary>
public sealed class FadeTrack : TimelineTrack
{
    private readonly List<Fade> _fades = [];
    private double _end;

    public FadeTrack(string name)
        : base(name)
    {
    }

    public override double End => _end;

    public override string TargetDescription => "an object with an alpha";

    public FadeTrack AddFade(double start, double length, float fromAlpha, float toAlpha)
    {
        CheckSpan(start, length);
        if (!float.IsFinite(fromAlpha) || !float.IsFinite(toAlpha))
        {
            throw new ArgumentOutOfRangeException(nameof(fromAlpha), "a fade needs finite alphas");
        }

        // Searches from the back; a fade with an equal start goes after those already there, so
        // the one added last wins in Evaluate.
        int index = _fades.Count;
        while (index > 0 && _fades[index - 1].Start > start)
        {
            index--;
        }

        _fades.Insert(index, new Fade(start, length, fromAlpha, toAlpha));
        // A fade added later may end sooner: after 0 to 5, adding 1 to 2 leaves the end at 5.
        _end = Math.Max(_end, start + length);
        return this;
    }

    public override bool Accepts(object target) => target is IAlphaTarget;

    internal override void Evaluate(object target, double time, double duration)
    {
        Fade? current = null;
        foreach (Fade fade in _fades)
        {
            // Stopping here relies on the start order AddFade keeps.
            if (fade.Start > time)
            {
                break;
            }

            current = fade;
        }

        if (current is not { } shown)
        {
            return;
        }

        // A zero-length fade jumps to its final alpha, avoiding a division by zero. From 1 to 0,
        // starting at 2 for 4 seconds, time 3 gives progress 0.25 and alpha 0.75.
        float progress = shown.Length <= 0d ? 1f : (float)Math.Clamp((time - shown.Start) / shown.Length, 0d, 1d);
        ((IAlphaTarget)target).Alpha = shown.From + (shown.To - shown.From) * progress;
    }

    private readonly record struct Fade(double Start, double Length, float From, float To);
}
