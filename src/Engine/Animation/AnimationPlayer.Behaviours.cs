/*
 * Creates one player's behaviours from the graph's factories and carries out its state changes.
 * The constructor calls CreateBehaviours once, and the resulting arrays stay fixed, so updates and
 * switches only look receivers up by state index or machine. Starting, playing, resetting and
 * taking a transition all go through SwitchTo, which runs the exit callbacks, then the machine
 * callbacks, then records the new state, samples its clip and runs the entry callbacks.
 */
namespace Engine.Animation;

/// <summary>The player's own state behaviours and the callbacks of state changes.</summary>
public sealed partial class AnimationPlayer
{
    // Per state: the behaviours of its enclosing machines (outermost first), then its own.
    private readonly StateBehaviour[][] _stateReceivers;
    /// <summary>
    /// Only each machine's own behaviours, without those of its parents, because machine callbacks
    /// go to the machine that is entered or left.
    /// </summary>
    private readonly Dictionary<StateMachine, StateBehaviour[]> _machineBehaviours;
    private readonly StateBehaviour[] _allBehaviours;

    /// <summary>Every behaviour of this player, machines before the states inside them.</summary>
    public IReadOnlyList<StateBehaviour> Behaviours => _allBehaviours;

    /// <summary>
    /// Builds a new array on each call and also matches types derived from T.
    /// </summary>
    public T[] FindBehaviours<T>()
        where T : StateBehaviour => _allBehaviours.OfType<T>().ToArray();

    public T? FindBehaviour<T>()
        where T : StateBehaviour => _allBehaviours.OfType<T>().FirstOrDefault();

    private static (StateBehaviour[][] States, Dictionary<StateMachine, StateBehaviour[]> Machines, StateBehaviour[] All) CreateBehaviours(AnimationGraph graph)
    {
        var machines = new Dictionary<StateMachine, StateBehaviour[]>();
        var states = new StateBehaviour[graph.States.Count][];
        var all = new List<StateBehaviour>();
        foreach (AnimationLayer layer in graph.Layers)
        {
            CreateForMachine(layer.Root, machines, states, all);
        }

        // Until this pass a state's slot holds only its own behaviours. Each state is visited
        // once, so that slot is read before being replaced by the full list: for a state in
        // Root/Move, Root's behaviours, Move's, then its own.
        foreach (GraphState state in graph.States)
        {
            var receivers = new List<StateBehaviour>();
            var chain = new List<StateMachine>();
            for (StateMachine? machine = state.Machine; machine is not null; machine = machine.Parent)
            {
                // The walk goes from the inner machine up to the root, so inserting at the front
                // puts the outermost first.
                chain.Insert(0, machine);
            }

            foreach (StateMachine machine in chain)
            {
                receivers.AddRange(machines[machine]);
            }

            receivers.AddRange(states[state.Index]);
            states[state.Index] = [.. receivers];
        }

        return (states, machines, [.. all]);
    }

    private static void CreateForMachine(StateMachine machine, Dictionary<StateMachine, StateBehaviour[]> machines, StateBehaviour[][] states, List<StateBehaviour> all)
    {
        StateBehaviour[] own = Instantiate(machine.BehaviourFactories, machine.Path);
        machines.Add(machine, own);
        all.AddRange(own);
        foreach (GraphState state in machine.States)
        {
            // Stored by the state's index in the graph, not its position in the machine, since the
            // array spans all layers.
            states[state.Index] = Instantiate(state.BehaviourFactories, state.FullPath);
            all.AddRange(states[state.Index]);
        }

        foreach (StateMachine sub in machine.SubMachines)
        {
            CreateForMachine(sub, machines, states, all);
        }
    }

    private static StateBehaviour[] Instantiate(IReadOnlyList<Func<StateBehaviour>> factories, string owner)
    {
        var made = new StateBehaviour[factories.Count];
        for (int i = 0; i < made.Length; i++)
        {
            made[i] = factories[i]() ?? throw new InvalidOperationException("a behaviour factory of (" + owner + ") made nothing");
        }

        return made;
    }

    /// <summary>
    /// Leaves the current state of the layer (exit callbacks, then the sub-machines left, innermost first), enters
    /// the target (the sub-machines entered, outermost first) and shows its frame, then tells its behaviours.
    /// </summary>
    private void SwitchTo(int index, GraphState target, float normalizedTime)
    {
        GraphState? old = _layers[index].State;
        if (old is not null)
        {
            // Taken before the layer record changes, so exit callbacks see the time and state
            // being left.
            StatePlayback leaving = PlaybackOf(index);
            foreach (StateBehaviour behaviour in _stateReceivers[old.Index])
            {
                behaviour.OnStateExited(this, leaving, index);
            }

            // Climbs until a machine that also contains the target, or the root, which is never
            // exited. From Root/A/B to Root/A/C only B is left, and A stays entered.
            for (StateMachine? machine = old.Machine; machine?.Parent is not null && !target.Machine.IsWithin(machine); machine = machine.Parent)
            {
                foreach (StateBehaviour behaviour in _machineBehaviours[machine])
                {
                    behaviour.OnMachineExited(this, machine.PathHash);
                }
            }
        }

        EnterMachines(old?.Machine, target.Machine);
        ref LayerPlayback layer = ref _layers[index];
        layer.State = target;
        // Normalised time becomes seconds here: 0.5 in a state 2 seconds long gives 1.
        layer.Time = (double)normalizedTime * target.Length;
        layer.JustEntered = true;
        // Raised even when the same state is re-entered, so a running update notices the switch by
        // comparing counts where comparing states would miss it.
        layer.Entries++;
        if (target.Clip is { } clip)
        {
            // Sampled before the entry callbacks, so behaviours already find the new state's frame
            // applied.
            _sampler.Sample(clip, layer.Time);
        }

        StatePlayback entering = PlaybackOf(index);
        foreach (StateBehaviour behaviour in _stateReceivers[target.Index])
        {
            behaviour.OnStateEntered(this, entering, index);
        }
    }

    private void EnterMachines(StateMachine? from, StateMachine to)
    {
        // Stops at the root, or at a machine the old state was already inside. With no old state,
        // every machine below the root is entered.
        if (to.Parent is null || (from is not null && from.IsWithin(to)))
        {
            return;
        }

        // Entering the parent first makes the callbacks run from the outermost machine inwards.
        EnterMachines(from, to.Parent);
        foreach (StateBehaviour behaviour in _machineBehaviours[to])
        {
            behaviour.OnMachineEntered(this, to.PathHash);
        }
    }
}
