using Engine.Diagnostics;

namespace Engine.Animation;

/// <summary>
/// Runs an <see cref="AnimationGraph"/> for one animated thing: keeps the parameter values and the current state of
/// every layer, moves time on, writes the clips' curves through the bindings, hands clip events to the receiver,
/// takes transitions and tells the state behaviours. It starts in the default states at its first update (or first
/// <see cref="Play"/> or <see cref="Reset"/>).
/// </summary>
public sealed partial class AnimationPlayer
{
    private readonly AnimationGraph _graph;
    private readonly ClipSampler _sampler;
    private readonly Action<ClipEvent>? _events;
    private readonly LayerPlayback[] _layers;
    private float _speed = 1f;
    private bool _started;
    private RefusalWarnings? _refusals;

    public AnimationPlayer(AnimationGraph graph, AnimationBindings bindings, Action<ClipEvent>? events = null)
        : this(graph, new ClipSampler(bindings), events)
    {
    }

    /// <summary>A player that shows its clips through <paramref name="sampler"/>, which others (timelines) may share.</summary>
    public AnimationPlayer(AnimationGraph graph, ClipSampler sampler, Action<ClipEvent>? events = null)
    {
        ArgumentNullException.ThrowIfNull(graph);
        ArgumentNullException.ThrowIfNull(sampler);
        graph.Lock();
        _graph = graph;
        _sampler = sampler;
        _events = events;
        _layers = new LayerPlayback[graph.Layers.Count];
        _values = new double[graph.Parameters.Count];
        ResetParameters();
        (_stateReceivers, _machineBehaviours, _allBehaviours) = CreateBehaviours(graph);

        // Bound up front, so a missing binding is reported at once and playing allocates nothing later.
        BindAllClips();
    }

    public AnimationGraph Graph => _graph;

    private RefusalWarnings Refusals => _refusals ??= new RefusalWarnings(() => Animator?.ToString() ?? "Animation player");

    /// <summary>The animator component that runs this player, if one does.</summary>
    public Animator? Animator { get; internal set; }

    /// <summary>A disabled player stands still: its updates do nothing.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Multiplies the time of every layer; 0 holds the animation.</summary>
    public float Speed
    {
        get => _speed;
        set
        {
            if (!Refusals.Accept(float.IsFinite(value) && value >= 0f, value, nameof(Speed)))
            {
                return;
            }

            _speed = value;
        }
    }

    public void Update(float delta)
    {
        if (!(delta >= 0f) || float.IsPositiveInfinity(delta))
        {
            throw new ArgumentOutOfRangeException(nameof(delta), delta, "frame time must be a finite number of seconds, 0 or more");
        }

        if (!Enabled)
        {
            return;
        }

        StartIfNeeded();
        for (int i = 0; i < _layers.Length; i++)
        {
            UpdateLayer(i, delta * _speed);
        }
    }

    /// <summary>
    /// Switches at once to the state of that name (in the given layer, or with -1 in the first layer that has
    /// one), at a normalised time, and shows its frame there.
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f)
    {
        ArgumentNullException.ThrowIfNull(stateName);
        if (layer >= _layers.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "the animation graph has " + _layers.Length + " layers");
        }

        if (!Refusals.Accept(float.IsFinite(normalizedTime) && normalizedTime >= 0f, normalizedTime, "normalised time"))
        {
            return;
        }

        GraphState state = _graph.FindState(stateName, layer)
            ?? throw new ArgumentException("the animation graph has no state named (" + stateName + ")" + (layer >= 0 ? " in layer " + layer : string.Empty), nameof(stateName));
        StartIfNeeded(skipLayer: state.LayerIndex);
        SwitchTo(state.LayerIndex, state, normalizedTime);
    }

    /// <summary>
    /// Back to the first frame: parameters to their initial values and every layer to its default state at time 0
    /// (the states left are exited, the default states entered). Works while disabled.
    /// </summary>
    public void Reset()
    {
        ResetParameters();
        _started = true;
        for (int i = 0; i < _layers.Length; i++)
        {
            SwitchTo(i, _graph.Layers[i].DefaultState!, 0f);
        }
    }

    public GraphState CurrentState(int layer = 0) => _layers[CheckLayer(layer)].State ?? _graph.Layers[layer].DefaultState!;

    public StatePlayback GetPlayback(int layer = 0)
    {
        CheckLayer(layer);
        return _layers[layer].State is null ? PlaybackOf(_graph.Layers[layer].DefaultState!, 0d) : PlaybackOf(layer);
    }

    public bool IsInState(string stateName, int layer = 0) => CurrentState(layer).Name == stateName;

    /// <summary>Shows clips through this player's bindings; timeline tracks sample through it too.</summary>
    public ClipSampler Sampler => _sampler;

    /// <summary>Looks the clips' properties up in the bindings again, after bindings were added or replaced.</summary>
    public void RefreshBindings()
    {
        _sampler.Refresh();
        BindAllClips();
    }

    private void BindAllClips()
    {
        foreach (GraphState state in _graph.States)
        {
            if (state.Clip is { } clip)
            {
                _sampler.Prepare(clip);
            }
        }
    }

    private void StartIfNeeded(int skipLayer = -1)
    {
        if (_started)
        {
            return;
        }

        _started = true;
        for (int i = 0; i < _layers.Length; i++)
        {
            if (i != skipLayer)
            {
                SwitchTo(i, _graph.Layers[i].DefaultState!, 0f);
            }
        }
    }

    private void UpdateLayer(int index, float delta)
    {
        ref LayerPlayback layer = ref _layers[index];
        GraphState state = layer.State!;
        int entries = layer.Entries;
        double from = layer.Time;
        double to = from + (double)delta * state.Speed;
        layer.Time = to;
        if (state.Clip is { } clip)
        {
            _sampler.Sample(clip, to);
            if (_events is not null && to > from)
            {
                clip.PassEvents(from, to, layer.JustEntered, _events);
                if (layer.Entries != entries)
                {
                    return;
                }
            }
        }

        if (to > from)
        {
            layer.JustEntered = false;
        }

        StatePlayback playback = PlaybackOf(index);
        foreach (StateBehaviour behaviour in _stateReceivers[state.Index])
        {
            behaviour.OnStateUpdated(this, playback, index);
            if (layer.Entries != entries)
            {
                return;
            }
        }

        TakeTransition(index);
    }

    private void TakeTransition(int index)
    {
        GraphState state = _layers[index].State!;
        float normalized = (float)(_layers[index].Time / state.Length);
        // Indexed loops: the lists are read-only views, whose enumerators would allocate every frame.
        IReadOnlyList<StateTransition> fromAny = _graph.Layers[index].TransitionsFromAnyState;
        for (int i = 0; i < fromAny.Count; i++)
        {
            StateTransition transition = fromAny[i];
            if ((transition.To != state || transition.CanReenter) && CanTake(transition, normalized))
            {
                Take(index, transition);
                return;
            }
        }

        IReadOnlyList<StateTransition> fromState = state.Transitions;
        for (int i = 0; i < fromState.Count; i++)
        {
            if (CanTake(fromState[i], normalized))
            {
                Take(index, fromState[i]);
                return;
            }
        }
    }

    private bool CanTake(StateTransition transition, float normalized)
    {
        if (transition.ExitTime is { } exitTime && normalized < exitTime)
        {
            return false;
        }

        IReadOnlyList<TransitionCondition> conditions = transition.Conditions;
        for (int i = 0; i < conditions.Count; i++)
        {
            if (!conditions[i].Holds(_values[conditions[i].Parameter.Index]))
            {
                return false;
            }
        }

        return true;
    }

    private void Take(int index, StateTransition transition)
    {
        IReadOnlyList<TransitionCondition> conditions = transition.Conditions;
        for (int i = 0; i < conditions.Count; i++)
        {
            if (conditions[i].Parameter.Kind == ParameterKind.Trigger)
            {
                _values[conditions[i].Parameter.Index] = 0d;
            }
        }

        SwitchTo(index, transition.To, transition.Offset);
    }

    private StatePlayback PlaybackOf(int layer) => PlaybackOf(_layers[layer].State!, _layers[layer].Time);

    private static StatePlayback PlaybackOf(GraphState state, double time) => new(
        state.Name,
        state.NameHash,
        state.FullPathHash,
        (float)(time / state.Length),
        state.Length,
        state.Speed,
        state.Clip?.Loops ?? false);

    private int CheckLayer(int layer)
    {
        if (layer < 0 || layer >= _layers.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "the animation graph has " + _layers.Length + " layers");
        }

        return layer;
    }

    private struct LayerPlayback
    {
        public GraphState? State;

        /// <summary>Seconds since the state was entered (scaled by its speed), not wrapped.</summary>
        public double Time;

        /// <summary>Set until time first moves in a newly entered state, so events at the entry time still fire.</summary>
        public bool JustEntered;

        /// <summary>Counts entries, so an update can tell that a callback switched the state under it.</summary>
        public int Entries;
    }
}
