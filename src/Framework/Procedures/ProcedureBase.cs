using Framework.StateMachines;

namespace Framework.Procedures;

/// <summary>A step of the application's top-level flow: a state of the procedure machine.</summary>
public abstract class ProcedureBase : FsmState<IProcedureManager>
{
}
