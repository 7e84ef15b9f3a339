/*
 * Runs the resource check on update and leaves in that same call. A count of 0 or less leads
 * straight to ProcedurePreload; otherwise the count and compressed size go into the machine's data
 * for ProcedureUpdateResources.
 */
using Framework.Procedures;
using Framework.StateMachines;

namespace TarvoloGame;

/// <summary>Decides whether resources must be downloaded, and hands their count and size on.</summary>
public sealed class ProcedureCheckResources : ProcedureBase
{
    public const string UpdateResourceCountKey = "UpdateResourceCount";
    public const string UpdateResourceTotalCompressedLengthKey = "UpdateResourceTotalCompressedLength";

    public override bool UseNativeDialog => true;

    protected override void OnUpdate(IFsm<IProcedureManager> fsm, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(fsm, elapseSeconds, realElapseSeconds);
        var (count, totalCompressedLength) = GameEntry.Resource.Updates.CheckResources();
        if (count <= 0)
        {
            ChangeState<ProcedurePreload>(fsm);
            return;
        }

        // Both values are stored before the state change, so the next procedure can read them as
        // soon as it is entered.
        fsm.SetData(UpdateResourceCountKey, count);
        fsm.SetData(UpdateResourceTotalCompressedLengthKey, totalCompressedLength);
        ChangeState<ProcedureUpdateResources>(fsm);
    }
}
