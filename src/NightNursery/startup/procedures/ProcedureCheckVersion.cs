/*
 * Sends one web request on enter; the success handler parses the answer, sets the download prefix
 * and compares the version list. Two flags carry the result to OnUpdate, which goes to
 * ProcedureUpdateVersion with the list's lengths and hash codes, or to ProcedureVerifyResources. A
 * failed request, an unreadable answer or a forced game update leaves the completion flag false,
 * so the procedure stays here.
 */
using System.Text;
using Engine.Diagnostics;
using Engine.Platform;
using Framework.Events;
using Framework.Procedures;
using Framework.Resources;
using Framework.Resources.Updates;
using Framework.StateMachines;
using Framework.WebRequests;

namespace TarvoloGame;

/// <summary>Asks the version server whether the game must be updated and whether its resources are current.</summary>
public sealed class ProcedureCheckVersion : ProcedureBase
{
    public const string VersionListLengthKey = "VersionListLength";
    public const string VersionListHashCodeKey = "VersionListHashCode";
    public const string VersionListCompressedLengthKey = "VersionListCompressedLength";
    public const string VersionListCompressedHashCodeKey = "VersionListCompressedHashCode";

    /// <summary>
    /// Set last in the success handler, when m_NeedUpdateVersion and m_VersionInfo have their final
    /// values; OnUpdate reads neither of them before this is true.
    /// </summary>
    private bool m_CheckVersionComplete;
    private bool m_NeedUpdateVersion;
    private VersionInfo? m_VersionInfo;

    public override bool UseNativeDialog => true;

    protected override void OnEnter(IFsm<IProcedureManager> fsm)
    {
        base.OnEnter(fsm);
        m_CheckVersionComplete = false;
        m_NeedUpdateVersion = false;
        m_VersionInfo = null;
        GameEntry.Event.Subscribe(WebRequestSuccessEventArgs.EventId, OnWebRequestSuccess);
        GameEntry.Event.Subscribe(WebRequestFailureEventArgs.EventId, OnWebRequestFailure);
        // The configured text is a format whose {0} takes the platform name, for example "Android"
        // or "IOS". PlatformPath.Of throws NotSupportedException for a platform it does not list.
        var url = string.Format(GameEntry.BuiltinData.BuildInfo!.CheckVersionUrl ?? string.Empty, PlatformPath.Of(App.Platform));
        // The procedure is passed as user data so that both handlers can ignore answers to other
        // web requests.
        GameEntry.WebRequest.AddWebRequest(url, this);
    }

    protected override void OnUpdate(IFsm<IProcedureManager> fsm, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(fsm, elapseSeconds, realElapseSeconds);
        if (!m_CheckVersionComplete)
        {
            return;
        }

        if (m_NeedUpdateVersion)
        {
            // The version info cannot be null here, because m_NeedUpdateVersion turns true only
            // after a successful parse. The values are stored before the state change so that
            // ProcedureUpdateVersion finds them on enter.
            fsm.SetData(VersionListLengthKey, m_VersionInfo!.VersionListLength);
            fsm.SetData(VersionListHashCodeKey, m_VersionInfo.VersionListHashCode);
            fsm.SetData(VersionListCompressedLengthKey, m_VersionInfo.VersionListCompressedLength);
            fsm.SetData(VersionListCompressedHashCodeKey, m_VersionInfo.VersionListCompressedHashCode);
            ChangeState<ProcedureUpdateVersion>(fsm);
        }
        else
        {
            ChangeState<ProcedureVerifyResources>(fsm);
        }
    }

    protected override void OnLeave(IFsm<IProcedureManager> fsm, bool isShutdown)
    {
        Unsubscribe(WebRequestSuccessEventArgs.EventId, OnWebRequestSuccess);
        Unsubscribe(WebRequestFailureEventArgs.EventId, OnWebRequestFailure);
        base.OnLeave(fsm, isShutdown);
    }

    private void OnWebRequestSuccess(object? sender, GameEventArgs e)
    {
        var ne = (WebRequestSuccessEventArgs)e;
        if (ne.UserData != this)
        {
            return;
        }

        try
        {
            m_VersionInfo = BuildJson.Read<VersionInfo>(Encoding.UTF8.GetString(ne.GetWebResponseBytes()), nameof(VersionInfo));
        }
        catch (InvalidDataException exception)
        {
            // A broken answer is a failed check: the procedure waits, as it does for an unreachable server.
            Log.Error($"Parse version info failure: {exception.Message}");
            return;
        }

        if (m_VersionInfo.ForceUpdateGame)
        {
            OpenForceUpdateDialog(m_VersionInfo);
            // Returning before the completion flag is set keeps the game at this step, whichever
            // dialog button is used.
            return;
        }

        var updates = GameEntry.Resource.Updates;
        // Set before the comparison, so the prefix is in place whether or not the list turns out
        // to be old.
        updates.UpdatePrefixUri = m_VersionInfo.UpdatePrefixUri;
        // Only NeedUpdate leads to a new version list; any other result goes on to verifying
        // resources.
        m_NeedUpdateVersion = updates.CheckVersionList(m_VersionInfo.InternalResourceVersion) == CheckVersionListResult.NeedUpdate;
        m_CheckVersionComplete = true;
    }

    private static void OpenForceUpdateDialog(VersionInfo info)
    {
        var localization = GameEntry.Localization;
        // By the rule on ProcedureBase, a dialog requested while this procedure is current runs
        // its confirm action at once, since UseNativeDialog is true. Neither action changes the
        // state.
        GameEntry.UI.OpenDialog(new DialogParams
        {
            Mode = 2,
            Title = localization.GetString("ForceUpdate.Title"),
            Message = localization.GetString("ForceUpdate.Message", info.LatestGameVersion),
            ConfirmText = localization.GetString("ForceUpdate.UpdateButton"),
            OnClickConfirm = _ =>
            {
                var storePage = GameEntry.BuiltinData.BuildInfo!.AndroidAppUrl;
                // A build without a store address makes confirming do nothing.
                if (!string.IsNullOrEmpty(storePage))
                {
                    App.OpenAddress(storePage);
                }
            },
            CancelText = localization.GetString("ForceUpdate.QuitButton"),
            OnClickCancel = _ => App.Quit(),
        }, AssetLoadType.Resources);
    }

    private void OnWebRequestFailure(object? sender, GameEventArgs e)
    {
        var ne = (WebRequestFailureEventArgs)e;
        if (ne.UserData == this)
        {
            // Only logged: the completion flag stays false, and this class sends no second
            // request.
            Log.Warning($"Check version failure, error message is '{ne.ErrorMessage}'.");
        }
    }
}
