namespace Engine.Animation;

/// <summary>
/// A group of states in a layer: the layer's root machine or a sub-machine nested in it. Behaviours added to a
/// machine hear when the play head enters and leaves the machine and also the callbacks of every state inside it.
/// </summary>
public sealed class StateMachine
{
    private readonly List<GraphState> _states = [];
    private readonly List<StateMachine> _machines = [];
    private readonly List<Func<StateBehaviour>> _behaviours = [];
    private readonly AnimationGraph _graph;

    internal StateMachine(AnimationGraph graph, AnimationLayer layer, StateMachine? parent, string name)
    {
        _graph = graph;
        Layer = layer;
        Parent = parent;
        Name = name;
        Path = parent is null ? name : parent.Path + "." + name;
        PathHash = AnimationHash.Of(Path);
        Depth = parent is null ? 0 : parent.Depth + 1;
    }

    public string Name { get; }

    public string Path { get; }

    public int PathHash { get; }

    public AnimationLayer Layer { get; }

    public StateMachine? Parent { get; }

    public IReadOnlyList<GraphState> States => _states;

    public IReadOnlyList<StateMachine> SubMachines => _machines;

    internal IReadOnlyList<Func<StateBehaviour>> BehaviourFactories => _behaviours;

    internal int Depth { get; }

    /// <summary>Adds a state; the first state of a layer becomes its default state.</summary>
    public GraphState AddState(string name, Clip? clip = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        _graph.EnsureEditable();
        GraphState state = _graph.CreateState(this, name, clip);
        _states.Add(state);
        return state;
    }

    public StateMachine AddSubMachine(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        _graph.EnsureEditable();
        foreach (StateMachine machine in _machines)
        {
            if (machine.Name == name)
            {
                throw new ArgumentException("machine (" + Path + ") already has a sub-machine named (" + name + ")", nameof(name));
            }
        }

        var sub = new StateMachine(_graph, Layer, this, name);
        _machines.Add(sub);
        return sub;
    }

    /// <summary>Adds a behaviour; every player of the graph makes its own instance with <paramref name="create"/>.</summary>
    public StateMachine AddBehaviour(Func<StateBehaviour> create)
    {
        ArgumentNullException.ThrowIfNull(create);
        _graph.EnsureEditable();
        _behaviours.Add(create);
        return this;
    }

    public StateMachine AddBehaviour<T>()
        where T : StateBehaviour, new() => AddBehaviour(static () => new T());

    /// <summary>Whether this machine is <paramref name="machine"/> or lies inside it.</summary>
    internal bool IsWithin(StateMachine machine)
    {
        for (StateMachine? current = this; current is not null; current = current.Parent)
        {
            if (current == machine)
            {
                return true;
            }
        }

        return false;
    }
}
