namespace Framework.StateMachines;

/// <summary>What the machine manager needs of a machine, whatever its owner type.</summary>
public abstract class FsmBase
{
    protected FsmBase(string name)
    {
        Name = name ?? string.Empty;
    }

    public string Name { get; }

    /// <summary>The owner type's name and the machine's name, e.g. "AdComponent.StrategyTimerFsm".</summary>
    public string FullName => string.IsNullOrEmpty(Name) ? OwnerType.FullName ?? OwnerType.Name : $"{OwnerType.FullName}.{Name}";

    public abstract Type OwnerType { get; }

    public abstract int FsmStateCount { get; }

    public abstract bool IsRunning { get; }

    public abstract bool IsDestroyed { get; }

    public abstract string? CurrentStateName { get; }

    /// <summary>Game seconds spent in the current state.</summary>
    public abstract float CurrentStateTime { get; }

    internal abstract void Update(float elapseSeconds, float realElapseSeconds);

    internal abstract void Shutdown();
}
