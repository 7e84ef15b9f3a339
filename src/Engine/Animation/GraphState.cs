namespace Engine.Animation;

/// <summary>A state of an animation graph: the clip it plays (none for an empty state), its speed, the transitions
/// that leave it and the behaviours told about it.</summary>
public sealed class GraphState
{
    private readonly List<StateTransition> _transitions = [];
    private readonly List<Func<StateBehaviour>> _behaviours = [];
    private readonly AnimationGraph _graph;
    private float _speed = 1f;

    internal GraphState(AnimationGraph graph, StateMachine machine, string name, Clip? clip, int index)
    {
        _graph = graph;
        Machine = machine;
        Name = name;
        Clip = clip;
        Index = index;
        FullPath = machine.Path + "." + name;
        NameHash = AnimationHash.Of(name);
        FullPathHash = AnimationHash.Of(FullPath);
    }

    public string Name { get; }

    /// <summary>Layer, sub-machines and state joined with dots.</summary>
    public string FullPath { get; }

    public int NameHash { get; }

    public int FullPathHash { get; }

    public Clip? Clip { get; }

    /// <summary>The machine the state sits in directly.</summary>
    public StateMachine Machine { get; }

    public int LayerIndex => Machine.Layer.Index;

    /// <summary>Multiplies the time of the state; 0 holds it.</summary>
    public float Speed
    {
        get => _speed;
        set
        {
            _graph.EnsureEditable();
            if (!float.IsFinite(value) || value < 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "state speed must be finite, 0 or more");
            }

            _speed = value;
        }
    }

    /// <summary>Seconds of one pass; an empty state counts as one second so that exit times still work.</summary>
    public float Length => Clip is { Length: > 0f } clip ? clip.Length : 1f;

    public IReadOnlyList<StateTransition> Transitions => _transitions;

    internal IReadOnlyList<Func<StateBehaviour>> BehaviourFactories => _behaviours;

    internal int Index { get; }

    public StateTransition AddTransition(GraphState to)
    {
        _graph.EnsureEditable();
        _graph.EnsureSameLayer(this, to);
        var transition = new StateTransition(_graph, this, to);
        _transitions.Add(transition);
        return transition;
    }

    /// <summary>Adds a behaviour; every player of the graph makes its own instance with <paramref name="create"/>.</summary>
    public GraphState AddBehaviour(Func<StateBehaviour> create)
    {
        ArgumentNullException.ThrowIfNull(create);
        _graph.EnsureEditable();
        _behaviours.Add(create);
        return this;
    }

    public GraphState AddBehaviour<T>()
        where T : StateBehaviour, new() => AddBehaviour(static () => new T());
}
