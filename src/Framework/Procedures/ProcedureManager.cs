using Framework.Core;
using Framework.StateMachines;

namespace Framework.Procedures;

/// <summary>
/// The procedure machine: one state machine whose states are the procedures and whose owner is this
/// manager. It is updated with the other machines by the <see cref="FsmManager"/>.
/// </summary>
public sealed class ProcedureManager : FrameworkModule, IProcedureManager
{
    private readonly FsmManager _fsmManager;
    private IFsm<IProcedureManager>? _fsm;

    public ProcedureManager(FsmManager fsmManager)
    {
        _fsmManager = fsmManager ?? throw new ArgumentNullException(nameof(fsmManager));
    }

    /// <summary>The machine; absent until <see cref="Initialize"/>.</summary>
    public IFsm<IProcedureManager>? ProcedureFsm => _fsm;

    public ProcedureBase? CurrentProcedure => (ProcedureBase?)_fsm?.CurrentState;

    public float CurrentProcedureTime => _fsm?.CurrentStateTime ?? 0f;

    /// <summary>Creates the machine over the procedures; each one's initialisation runs now.</summary>
    public void Initialize(params ProcedureBase[] procedures) => Initialize((IEnumerable<ProcedureBase>)procedures);

    public void Initialize(IEnumerable<ProcedureBase> procedures)
    {
        if (_fsm is not null)
        {
            throw new FrameworkException("The procedure machine is already initialised.");
        }

        _fsm = _fsmManager.CreateFsm<IProcedureManager>("Procedure", this, procedures);
    }

    /// <summary>Enters the entrance procedure.</summary>
    public void StartProcedure<T>()
        where T : ProcedureBase => StartProcedure(typeof(T));

    public void StartProcedure(Type procedureType) => RequireFsm().Start(procedureType);

    public bool HasProcedure<T>()
        where T : ProcedureBase => _fsm?.HasState<T>() ?? false;

    public T? GetProcedure<T>()
        where T : ProcedureBase => _fsm?.GetState<T>();

    public override void Shutdown()
    {
        if (_fsm is not null)
        {
            _fsmManager.DestroyFsm(_fsm);
            _fsm = null;
        }
    }

    private IFsm<IProcedureManager> RequireFsm() =>
        _fsm ?? throw new FrameworkException("The procedure machine is not initialised.");
}
