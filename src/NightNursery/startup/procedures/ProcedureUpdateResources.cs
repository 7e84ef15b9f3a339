using Engine.Core;
using Engine.Diagnostics;
using Engine.Platform;
using Framework.Procedures;
using Framework.Resources;
using Framework.Resources.Updates;
using Framework.StateMachines;

namespace TarvoloGame;

/// <summary>Downloads the missing resources, asking first on mobile data, with a progress view.</summary>
public sealed class ProcedureUpdateResources : ProcedureBase
{
    private bool m_UpdateResourcesComplete;
    private int m_UpdateCount;
    private long m_UpdateTotalCompressedLength;
    private SceneObject? m_UpdateResourceForm;

    public override bool UseNativeDialog => true;

    /// <summary>The progress line shown while downloading, as the player reads it.</summary>
    public string? ProgressText { get; private set; }

    protected override void OnEnter(IFsm<IProcedureManager> fsm)
    {
        base.OnEnter(fsm);
        m_UpdateResourcesComplete = false;
        m_UpdateCount = fsm.GetData<int>(ProcedureCheckResources.UpdateResourceCountKey);
        m_UpdateTotalCompressedLength = fsm.GetData<long>(ProcedureCheckResources.UpdateResourceTotalCompressedLengthKey);
        if (App.InternetReachability == NetworkReachability.ReachableViaCarrierDataNetwork)
        {
            var localization = GameEntry.Localization;
            GameEntry.UI.OpenDialog(new DialogParams
            {
                Mode = 2,
                Title = localization.GetString("UpdateResourceViaCarrierDataNetwork.Title"),
                Message = localization.GetString("UpdateResourceViaCarrierDataNetwork.Message"),
                ConfirmText = localization.GetString("UpdateResourceViaCarrierDataNetwork.UpdateButton"),
                OnClickConfirm = _ => StartUpdateResources(),
                CancelText = localization.GetString("UpdateResourceViaCarrierDataNetwork.QuitButton"),
                OnClickCancel = _ => App.Quit(),
            }, AssetLoadType.Resources);
            return;
        }

        StartUpdateResources();
    }

    protected override void OnUpdate(IFsm<IProcedureManager> fsm, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(fsm, elapseSeconds, realElapseSeconds);
        if (m_UpdateResourcesComplete)
        {
            ChangeState<ProcedurePreload>(fsm);
        }
    }

    protected override void OnLeave(IFsm<IProcedureManager> fsm, bool isShutdown)
    {
        if (m_UpdateResourceForm is { IsDestroyed: false } form)
        {
            form.Destroy();
        }

        m_UpdateResourceForm = null;
        base.OnLeave(fsm, isShutdown);
    }

    private void StartUpdateResources()
    {
        if (GameEntry.BuiltinData.UpdateResourceFormTemplate is { } template && m_UpdateResourceForm is null)
        {
            m_UpdateResourceForm = template.Clone();
        }

        ShowProgress(0, 0);
        GameEntry.Resource.Updates.UpdateResources(new ResourceUpdateCallbacks(
            progress => ShowProgress(progress.DoneCount, progress.DoneCompressedLength),
            (name, error) =>
            {
                Log.Warning($"Update resource '{name}' failure, error message is '{error}'.");
                m_UpdateCount--;
            },
            () =>
            {
                Log.Info("Update resources complete.");
                m_UpdateResourcesComplete = true;
            }));
    }

    private void ShowProgress(int doneCount, long doneLength)
    {
        var percent = m_UpdateTotalCompressedLength > 0 ? (float)doneLength / m_UpdateTotalCompressedLength : 1f;
        ProgressText = GameEntry.Localization.GetString(
            "UpdateResource.Tips", doneCount, m_UpdateCount, ByteSizes.Format(doneLength), ByteSizes.Format(m_UpdateTotalCompressedLength), (percent * 100f).ToString("F2"));
        m_UpdateResourceForm?.GetComponent<UpdateResourceForm>()?.SetProgress(percent, ProgressText);
    }
}
