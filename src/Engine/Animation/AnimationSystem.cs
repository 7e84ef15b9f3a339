using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// Runs a runtime's live animators and timeline players once per frame, after the behaviours' per-frame hooks and
/// the tweens and before the late hooks, so parameters set in a frame's hooks show in that frame and late hooks see
/// the animated pose. Timeline players run after the animators, so their animation tracks have the last word.
/// </summary>
internal sealed class AnimationSystem : IEngineSubsystem
{
    private readonly EngineRuntime _runtime;
    private readonly List<Animator?> _animators = [];
    private readonly List<TimelinePlayer?> _timelines = [];
    private bool _hasGaps;

    public AnimationSystem(EngineRuntime runtime)
    {
        _runtime = runtime;
    }

    FrameStage IEngineSubsystem.Stage => FrameStage.Animation;

    public static AnimationSystem Of(EngineRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return runtime.RequireSubsystem<AnimationSystem>();
    }

    public void Add(Animator animator) => _animators.Add(animator);

    public void Add(TimelinePlayer timeline) => _timelines.Add(timeline);

    // Removal leaves a gap, filled in after the frame's pass, so a player disabled by another one's event is safe.
    public void Remove(Animator animator) => LeaveGap(_animators, animator);

    public void Remove(TimelinePlayer timeline) => LeaveGap(_timelines, timeline);

    void IEngineSubsystem.Update()
    {
        float scaled = _runtime.Time.DeltaTime;
        float unscaled = _runtime.Time.UnscaledDeltaTime;
        for (int i = 0; i < _animators.Count; i++)
        {
            if (_animators[i] is { } animator)
            {
                Run(animator, scaled, unscaled);
            }
        }

        for (int i = 0; i < _timelines.Count; i++)
        {
            if (_timelines[i] is { } timeline)
            {
                Run(timeline, scaled, unscaled);
            }
        }

        if (_hasGaps)
        {
            _animators.RemoveAll(static a => a is null);
            _timelines.RemoveAll(static t => t is null);
            _hasGaps = false;
        }
    }

    private void Run(Animator animator, float scaled, float unscaled)
    {
        try
        {
            animator.Advance(scaled, unscaled);
        }
        catch (Exception e)
        {
            _runtime.ReportFailure(e, animator, "animation");
        }
    }

    private void Run(TimelinePlayer timeline, float scaled, float unscaled)
    {
        try
        {
            timeline.Advance(scaled, unscaled);
        }
        catch (Exception e)
        {
            _runtime.ReportFailure(e, timeline, "timeline");
        }
    }

    private void LeaveGap<T>(List<T?> list, T item)
        where T : class
    {
        int index = list.IndexOf(item);
        if (index >= 0)
        {
            list[index] = null;
            _hasGaps = true;
        }
    }
}
