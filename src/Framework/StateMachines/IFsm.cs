namespace Framework.StateMachines;

/// <summary>A finite state machine as its states and its owner see it.</summary>
public interface IFsm<T>
    where T : class
{
    string Name { get; }

    string FullName { get; }

    T Owner { get; }

    int FsmStateCount { get; }

    bool IsRunning { get; }

    bool IsDestroyed { get; }

    FsmState<T>? CurrentState { get; }

    /// <summary>Game seconds spent in the current state.</summary>
    float CurrentStateTime { get; }

    void Start<TState>()
        where TState : FsmState<T>;

    void Start(Type stateType);

    bool HasState<TState>()
        where TState : FsmState<T>;

    TState? GetState<TState>()
        where TState : FsmState<T>;

    FsmState<T>? GetState(Type stateType);

    FsmState<T>[] GetAllStates();

    bool HasData(string name);

    /// <summary>The named value; an error when it is missing or of another type.</summary>
    TData GetData<TData>(string name);

    /// <summary>The named value, or <paramref name="defaultValue"/> when it is missing.</summary>
    TData GetData<TData>(string name, TData defaultValue);

    void SetData<TData>(string name, TData data);

    bool RemoveData(string name);
}
