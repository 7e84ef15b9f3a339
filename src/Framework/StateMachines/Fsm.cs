/*
 * Runs one state at a time for an owner, choosing states by their exact runtime type and sharing
 * named values between them. The manager calls Initialize once after construction; Start then
 * enters the first state, ChangeState leaves one and enters the next, and Update ticks the current
 * one. Shutdown ends the machine for good: Start and ChangeState throw afterwards and Update does
 * nothing.
 */
using Framework.Core;

namespace Framework.StateMachines;

/// <summary>A finite state machine with named data. Created and updated by the <see cref="FsmManager"/>.</summary>
public sealed class Fsm<T> : FsmBase, IFsm<T>
    where T : class
{
    private readonly FsmState<T>[] _states;
    private readonly Dictionary<string, object?> _data = new(StringComparer.Ordinal);
    private bool _isDestroyed;
    private float _currentStateTime;

    internal Fsm(string name, T owner, IEnumerable<FsmState<T>> states)
        : base(name)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(states);
        Owner = owner;
        // Copied, so later changes to the caller's collection don't affect the machine.
        _states = states.ToArray();
        if (_states.Length == 0)
        {
            throw new FrameworkException($"FSM '{FullName}' needs at least one state.");
        }

        for (var i = 0; i < _states.Length; i++)
        {
            if (_states[i] is null)
            {
                throw new FrameworkException($"FSM '{FullName}' was given a missing state at position {i}.");
            }

            for (var j = 0; j < i; j++)
            {
                // States are looked up by type, so a second one of the same type could never be
                // reached.
                if (_states[j].GetType() == _states[i].GetType())
                {
                    throw new FrameworkException($"FSM '{FullName}' was given the state {_states[i].GetType().Name} twice.");
                }
            }
        }
    }

    public T Owner { get; }

    public override Type OwnerType => typeof(T);

    public override int FsmStateCount => _states.Length;

    /// <summary>
    /// False before Start and again after Shutdown.
    /// </summary>
    public override bool IsRunning => CurrentState is not null;

    public override bool IsDestroyed => _isDestroyed;

    public FsmState<T>? CurrentState { get; private set; }

    public override string? CurrentStateName => CurrentState?.GetType().FullName;

    public override float CurrentStateTime => _currentStateTime;

    public void Start<TState>()
        where TState : FsmState<T> => Start(typeof(TState));

    public void Start(Type stateType)
    {
        ThrowIfDestroyed();
        if (IsRunning)
        {
            throw new FrameworkException($"FSM '{FullName}' is already running.");
        }

        // Resolved before anything changes, so an unknown type leaves the machine unstarted.
        var state = RequireState(stateType);
        _currentStateTime = 0f;
        // Set before OnEnter, so the state already sees itself as current, with its time at 0, and
        // may change state from there.
        CurrentState = state;
        state.OnEnter(this);
    }

    public bool HasState<TState>()
        where TState : FsmState<T> => GetState(typeof(TState)) is not null;

    public TState? GetState<TState>()
        where TState : FsmState<T> => (TState?)GetState(typeof(TState));

    public FsmState<T>? GetState(Type stateType)
    {
        ArgumentNullException.ThrowIfNull(stateType);
        foreach (var state in _states)
        {
            // Exact match: asking for a base class of a registered state finds nothing.
            if (state.GetType() == stateType)
            {
                return state;
            }
        }

        return null;
    }

    /// <summary>
    /// A copy, so callers can't replace entries in the machine's own array.
    /// </summary>
    public FsmState<T>[] GetAllStates() => (FsmState<T>[])_states.Clone();

    public bool HasData(string name) => _data.ContainsKey(RequireName(name));

    public TData GetData<TData>(string name)
    {
        if (!_data.TryGetValue(RequireName(name), out var value))
        {
            throw new FrameworkException($"FSM '{FullName}' has no data named '{name}'.");
        }

        return Cast<TData>(name, value);
    }

    /// <summary>
    /// The default covers only an absent name; a value of another type still throws, and a stored
    /// null is returned as null where TData allows it.
    /// </summary>
    public TData GetData<TData>(string name, TData defaultValue) =>
        _data.TryGetValue(RequireName(name), out var value) ? Cast<TData>(name, value) : defaultValue;

    public void SetData<TData>(string name, TData data) => _data[RequireName(name)] = data;

    public bool RemoveData(string name) => _data.Remove(RequireName(name));

    internal void ChangeState(Type stateType)
    {
        ThrowIfDestroyed();
        var current = CurrentState ?? throw new FrameworkException($"FSM '{FullName}' cannot change state before it is started.");
        // Looked up before OnLeave, so a missing target throws while the current state is still
        // entered.
        var next = RequireState(stateType);
        // CurrentState and its time still describe the old state during this call. Changing to the
        // same state is allowed too: it leaves, resets the time and enters again.
        current.OnLeave(this, false);
        _currentStateTime = 0f;
        CurrentState = next;
        next.OnEnter(this);
    }

    /// <summary>Runs every state's initialisation; the manager calls it once, right after creation.</summary>
    internal void Initialize()
    {
        foreach (var state in _states)
        {
            state.OnInit(this);
        }
    }

    internal override void Update(float elapseSeconds, float realElapseSeconds)
    {
        var state = CurrentState;
        if (state is null || _isDestroyed)
        {
            return;
        }

        // Added before OnUpdate, so a first tick of 0.5 seconds shows a state time of 0.5, not 0.
        // It counts elapseSeconds, not real time.
        _currentStateTime += elapseSeconds;
        state.OnUpdate(this, elapseSeconds, realElapseSeconds);
    }

    internal override void Shutdown()
    {
        if (_isDestroyed)
        {
            return;
        }

        // The true flag tells the state that the machine is shutting down, where ChangeState
        // passes false. Data is cleared only after the OnLeave and OnDestroy calls, so states can
        // still read it there.
        CurrentState?.OnLeave(this, true);
        foreach (var state in _states)
        {
            state.OnDestroy(this);
        }

        CurrentState = null;
        _currentStateTime = 0f;
        _data.Clear();
        _isDestroyed = true;
    }

    /// <summary>
    /// A null type throws ArgumentNullException in GetState, before this message is built.
    /// </summary>
    private FsmState<T> RequireState(Type stateType) =>
        GetState(stateType) ?? throw new FrameworkException($"FSM '{FullName}' has no state {stateType.Name}.");

    private TData Cast<TData>(string name, object? value)
    {
        // No numeric conversion takes place: a stored int 3 read as long throws.
        if (value is TData typed)
        {
            return typed;
        }

        // A null never matches the pattern above. It is returned for reference and nullable types,
        // so a stored null reads as a string but throws as an int.
        if (value is null && default(TData) is null)
        {
            return default!;
        }

        throw new FrameworkException(
            $"FSM '{FullName}' data '{name}' holds {value?.GetType().Name ?? "null"}, not {typeof(TData).Name}.");
    }

    private void ThrowIfDestroyed()
    {
        if (_isDestroyed)
        {
            throw new FrameworkException($"FSM '{FullName}' is destroyed.");
        }
    }

    private static string RequireName(string name) =>
        string.IsNullOrEmpty(name) ? throw new ArgumentException("A data name is required.", nameof(name)) : name;
}
