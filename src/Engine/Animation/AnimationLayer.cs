namespace Engine.Animation;

/// <summary>
/// One state machine of a graph with its own current state. Layers are evaluated in order, so a later layer's
/// value for a property replaces an earlier one's.
/// </summary>
public sealed class AnimationLayer
{
    private readonly List<StateTransition> _fromAny = [];
    private readonly AnimationGraph _graph;
    private GraphState? _defaultState;

    internal AnimationLayer(AnimationGraph graph, string name, int index)
    {
        _graph = graph;
        Name = name;
        Index = index;
        Root = new StateMachine(graph, this, null, name);
    }

    public string Name { get; }

    public int Index { get; }

    public StateMachine Root { get; }

    /// <summary>The state the layer starts in and returns to on reset; the first state added unless set.</summary>
    public GraphState? DefaultState
    {
        get => _defaultState;
        set
        {
            _graph.EnsureEditable();
            ArgumentNullException.ThrowIfNull(value);
            if (value.Machine.Layer != this)
            {
                throw new ArgumentException("state (" + value.Name + ") belongs to another layer", nameof(value));
            }

            _defaultState = value;
        }
    }

    public IReadOnlyList<StateTransition> TransitionsFromAnyState => _fromAny;

    public StateTransition AddTransitionFromAnyState(GraphState to)
    {
        _graph.EnsureEditable();
        ArgumentNullException.ThrowIfNull(to);
        if (to.Machine.Layer != this)
        {
            throw new ArgumentException("state (" + to.Name + ") belongs to another layer", nameof(to));
        }

        var transition = new StateTransition(_graph, null, to);
        _fromAny.Add(transition);
        return transition;
    }

    internal void OfferDefault(GraphState state) => _defaultState ??= state;
}
