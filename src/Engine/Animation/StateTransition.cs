namespace Engine.Animation;

/// <summary>
/// A move from one state (or from any state of the layer) to another, taken at the first update in which every
/// condition holds and, when it has one, the exit time (a normalised time of the source state) has been reached.
/// Transitions are instant: the target starts at <see cref="Offset"/> (normalised) with nothing blended.
/// </summary>
public sealed class StateTransition
{
    private readonly List<TransitionCondition> _conditions = [];
    private readonly AnimationGraph _graph;

    internal StateTransition(AnimationGraph graph, GraphState? from, GraphState to)
    {
        _graph = graph;
        From = from;
        To = to;
    }

    /// <summary>The source state; none for a transition from any state.</summary>
    public GraphState? From { get; }

    public GraphState To { get; }

    public IReadOnlyList<TransitionCondition> Conditions => _conditions;

    public float? ExitTime { get; private set; }

    public float Offset { get; private set; }

    /// <summary>Whether a transition from any state may also fire while its target is already playing.</summary>
    public bool CanReenter { get; private set; }

    public StateTransition When(string parameter, ConditionMode mode, float threshold = 0f)
    {
        _graph.EnsureEditable();
        GraphParameter found = _graph.GetParameter(parameter);
        if (!TransitionCondition.Fits(found.Kind, mode))
        {
            throw new ArgumentException("a " + found.Kind + " parameter (" + parameter + ") cannot be tested with " + mode, nameof(mode));
        }

        _conditions.Add(new TransitionCondition(found, mode, threshold));
        return this;
    }

    /// <summary>Needs a trigger or bool parameter to be set.</summary>
    public StateTransition When(string parameter) => When(parameter, ConditionMode.IsTrue);

    public StateTransition AfterExitTime(float normalizedTime)
    {
        _graph.EnsureEditable();
        if (!float.IsFinite(normalizedTime) || normalizedTime < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(normalizedTime), normalizedTime, "exit time must be a normalised time, 0 or more");
        }

        ExitTime = normalizedTime;
        return this;
    }

    public StateTransition StartingAt(float normalizedOffset)
    {
        _graph.EnsureEditable();
        if (!(normalizedOffset >= 0f && normalizedOffset <= 1f))
        {
            throw new ArgumentOutOfRangeException(nameof(normalizedOffset), normalizedOffset, "a transition's offset must lie between 0 and 1");
        }

        Offset = normalizedOffset;
        return this;
    }

    public StateTransition AllowingReentry()
    {
        _graph.EnsureEditable();
        CanReenter = true;
        return this;
    }

    internal string Describe() => "transition from " + (From?.Name ?? "any state") + " to " + To.Name;
}
