/*
 * Runs two procedures as states of one state machine. ProcedureManager creates the machine through
 * FsmManager, so it is FsmManager.Update that drives the current procedure. Entrance stores a
 * value and switches to Next, which notes its owner on entering.
 */
using Framework.Procedures;
using Framework.StateMachines;

namespace Framework.Tests.Procedures;

public sealed class ProcedureManagerTests
{
    [Fact]
    public void The_entrance_procedure_starts_and_procedures_hand_data_to_each_other()
    {
        var machines = new FsmManager();
        var procedures = new ProcedureManager(machines);
        procedures.Initialize(new Entrance(), new Next());

        procedures.StartProcedure<Entrance>();
        Assert.IsType<Entrance>(procedures.CurrentProcedure);

        machines.Update(0.5f, 0.5f);

        Assert.IsType<Next>(procedures.CurrentProcedure);
        Assert.Equal(1, procedures.ProcedureFsm!.GetData<int>("NextSceneId"));
        Assert.Same(procedures, procedures.GetProcedure<Next>()!.SeenOwner);
        Assert.True(procedures.HasProcedure<Next>());
        // The switch happens inside the update of 0.5 seconds, yet none of that time is credited
        // to Next; its clock starts with the following update.
        Assert.Equal(0f, procedures.CurrentProcedureTime);

        machines.Update(0.25f, 0.25f);
        Assert.Equal(0.25f, procedures.CurrentProcedureTime);
    }

    private sealed class Entrance : ProcedureBase
    {
        protected internal override void OnUpdate(IFsm<IProcedureManager> procedureOwner, float elapseSeconds, float realElapseSeconds)
        {
            // Stored on the machine and not on the procedure, so the value outlives the change of
            // state.
            procedureOwner.SetData("NextSceneId", 1);
            ChangeState<Next>(procedureOwner);
        }
    }

    private sealed class Next : ProcedureBase
    {
        public IProcedureManager? SeenOwner { get; private set; }

        protected internal override void OnEnter(IFsm<IProcedureManager> procedureOwner) => SeenOwner = procedureOwner.Owner;
    }
}
