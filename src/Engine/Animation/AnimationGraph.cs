/*
 * Holds the parameters, layers and states that players run on, and checks them as they are added.
 * Each gets its position in its list as its index and none is removed, so a player can keep its
 * own values, playback and behaviours in plain arrays addressed by those indexes. A player's
 * constructor calls Lock, which validates the whole graph and then freezes it; until then the
 * adding methods accept changes. From that point the graph is only read, through the lists and the
 * lookups by name.
 */
namespace Engine.Animation;

/// <summary>
/// The description an animation player runs: parameters, and layers of states with the transitions between them.
/// One graph can serve many players (each keeps its own parameter values, states and behaviours); it can no longer
/// change once a player uses it.
/// </summary>
public sealed class AnimationGraph
{
    private readonly List<GraphParameter> _parameters = [];
    /// <summary>
    /// The same objects as in the list, keyed by exact, case-sensitive name; AddParameter fills
    /// both together.
    /// </summary>
    private readonly Dictionary<string, GraphParameter> _parametersByName = new(StringComparer.Ordinal);
    private readonly List<AnimationLayer> _layers = [];
    /// <summary>
    /// States of all layers in one list, in the order they were created.
    /// </summary>
    private readonly List<GraphState> _states = [];

    public IReadOnlyList<GraphParameter> Parameters => _parameters;

    public IReadOnlyList<AnimationLayer> Layers => _layers;

    /// <summary>Every state of every layer.</summary>
    public IReadOnlyList<GraphState> States => _states;

    /// <summary>
    /// Only Lock sets this, and nothing here clears it again.
    /// </summary>
    public bool IsLocked { get; private set; }

    public AnimationLayer AddLayer(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        EnsureEditable();
        foreach (AnimationLayer layer in _layers)
        {
            if (layer.Name == name)
            {
                throw new ArgumentException("the graph already has a layer named (" + name + ")", nameof(name));
            }
        }

        // The count before adding is the new layer's position: the first layer gets 0, the second
        // 1. Players use it to address their per-layer playback.
        var added = new AnimationLayer(this, name, _layers.Count);
        _layers.Add(added);
        return added;
    }

    public AnimationGraph AddFloat(string name, float initial = 0f) => AddParameter(name, ParameterKind.Float, initial);

    public AnimationGraph AddInt(string name, int initial = 0) => AddParameter(name, ParameterKind.Int, initial);

    /// <summary>
    /// Every kind is stored as a double, so a flag becomes 1 or 0, the same encoding a player's
    /// SetBool writes.
    /// </summary>
    public AnimationGraph AddBool(string name, bool initial = false) => AddParameter(name, ParameterKind.Bool, initial ? 1d : 0d);

    public AnimationGraph AddTrigger(string name) => AddParameter(name, ParameterKind.Trigger, 0d);

    /// <summary>
    /// An unknown name throws instead of returning null; players rely on this whenever a parameter
    /// is read or set by name.
    /// </summary>
    public GraphParameter GetParameter(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return _parametersByName.TryGetValue(name, out GraphParameter? parameter)
            ? parameter
            : throw new ArgumentException("the animation graph has no parameter named (" + name + ")", nameof(name));
    }

    public bool HasParameter(string name) => _parametersByName.ContainsKey(name);

    /// <summary>The state of that name in the layer, or, with layer -1, in the first layer that has one.</summary>
    public GraphState? FindState(string name, int layer = -1)
    {
        // Searches in creation order across the layers, so with layer -1 the earliest created
        // state of that name is returned.
        foreach (GraphState state in _states)
        {
            if (state.Name == name && (layer < 0 || state.LayerIndex == layer))
            {
                return state;
            }
        }

        return null;
    }

    internal GraphState CreateState(StateMachine machine, string name, Clip? clip)
    {
        // Names are unique per layer, not per machine: two sub-machines of one layer cannot both
        // have an "Idle", while two layers can. Otherwise a lookup by name within a layer would be
        // ambiguous.
        foreach (GraphState existing in _states)
        {
            if (existing.Name == name && existing.Machine.Layer == machine.Layer)
            {
                throw new ArgumentException("layer (" + machine.Layer.Name + ") already has a state named (" + name + ")", nameof(name));
            }
        }

        var state = new GraphState(this, machine, name, clip, _states.Count);
        _states.Add(state);
        // Only the first offer takes effect, so the first state created in a layer becomes its
        // default and later ones leave it alone.
        machine.Layer.OfferDefault(state);
        return state;
    }

    internal void EnsureEditable()
    {
        if (IsLocked)
        {
            throw new InvalidOperationException("the animation graph is in use by a player and can no longer change");
        }
    }

    /// <summary>
    /// Every layer keeps its own current state, so a transition may cross sub-machines but has to
    /// stay within one layer.
    /// </summary>
    internal void EnsureSameLayer(GraphState from, GraphState to)
    {
        ArgumentNullException.ThrowIfNull(to);
        if (from.Machine.Layer != to.Machine.Layer)
        {
            throw new ArgumentException("a transition cannot lead from state (" + from.Name + ") to state (" + to.Name + ") of another layer", nameof(to));
        }
    }

    /// <summary>Checks the graph can run and freezes it.</summary>
    internal void Lock()
    {
        // A second player on the same graph ends here, since the checks already passed and nothing
        // could have changed since.
        if (IsLocked)
        {
            return;
        }

        if (_layers.Count == 0)
        {
            throw new InvalidOperationException("the animation graph has no layer");
        }

        foreach (AnimationLayer layer in _layers)
        {
            // The first state of a layer becomes its default, so a missing default means the layer
            // is empty and a player would have nothing to start in.
            if (layer.DefaultState is null)
            {
                throw new InvalidOperationException("layer (" + layer.Name + ") has no state");
            }

            foreach (StateTransition transition in layer.TransitionsFromAnyState)
            {
                CheckCanFire(transition);
            }
        }

        foreach (GraphState state in _states)
        {
            foreach (StateTransition transition in state.Transitions)
            {
                CheckCanFire(transition);
            }
        }

        // Set only after every check has passed, so a graph that fails one stays editable and can
        // be completed and used again.
        IsLocked = true;
    }

    // A transition with neither would fire on every update, so it is taken for a mistake.
    private static void CheckCanFire(StateTransition transition)
    {
        if (transition.Conditions.Count == 0 && transition.ExitTime is null)
        {
            throw new InvalidOperationException("the " + transition.Describe() + " needs a condition or an exit time");
        }
    }

    private AnimationGraph AddParameter(string name, ParameterKind kind, double initial)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        EnsureEditable();
        if (_parametersByName.ContainsKey(name))
        {
            throw new ArgumentException("the animation graph already has a parameter named (" + name + ")", nameof(name));
        }

        // The index is the parameter's slot in every player's value array, so it has to equal the
        // position in the list.
        var parameter = new GraphParameter(name, kind, initial, _parameters.Count);
        _parameters.Add(parameter);
        _parametersByName.Add(name, parameter);
        return this;
    }
}
