using Framework.Core;

namespace Framework.StateMachines;

/// <summary>
/// One state of a finite state machine whose owner is a <typeparamref name="T"/>. A machine keeps one
/// instance of each of its state types for its whole life, so fields of a state survive leaving and
/// re-entering it.
/// </summary>
public abstract class FsmState<T>
    where T : class
{
    /// <summary>Once, when the machine is created (every state, in the order they were given).</summary>
    protected internal virtual void OnInit(IFsm<T> fsm)
    {
    }

    protected internal virtual void OnEnter(IFsm<T> fsm)
    {
    }

    /// <summary>Once per framework update while the state is current.</summary>
    /// <param name="elapseSeconds">Game seconds, scaled by the time scale.</param>
    /// <param name="realElapseSeconds">Real seconds.</param>
    protected internal virtual void OnUpdate(IFsm<T> fsm, float elapseSeconds, float realElapseSeconds)
    {
    }

    /// <param name="isShutdown">True when the machine is being destroyed rather than changing state.</param>
    protected internal virtual void OnLeave(IFsm<T> fsm, bool isShutdown)
    {
    }

    /// <summary>Once, when the machine is destroyed.</summary>
    protected internal virtual void OnDestroy(IFsm<T> fsm)
    {
    }

    /// <summary>Leaves this state and enters <typeparamref name="TState"/> of the same machine.</summary>
    protected void ChangeState<TState>(IFsm<T> fsm)
        where TState : FsmState<T> => ChangeState(fsm, typeof(TState));

    protected void ChangeState(IFsm<T> fsm, Type stateType)
    {
        ArgumentNullException.ThrowIfNull(fsm);
        if (fsm is not Fsm<T> machine)
        {
            throw new FrameworkException($"{fsm.GetType().Name} is not a machine of the framework.");
        }

        machine.ChangeState(stateType);
    }
}
