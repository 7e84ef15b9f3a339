using Framework.Events;
using Framework.Procedures;
using Framework.Resources;
using Framework.StateMachines;

namespace TarvoloGame;

/// <summary>
/// Privacy consent. Once agreed it passes at once. On a phone the host application owns consent, so
/// the game agrees for it; mini-game hosts and the editor show the game's own privacy form.
/// </summary>
public sealed class ProcedurePrivacy : ProcedureBase, IFormProcedure
{
    private IFsm<IProcedureManager>? m_ProcedureOwner;

    public override bool UseNativeDialog => true;

    protected override void OnEnter(IFsm<IProcedureManager> fsm)
    {
        base.OnEnter(fsm);
        m_ProcedureOwner = fsm;
        GameEntry.Event.Subscribe(PrivacyEventArgs.EventId, OnPrivacyAgreed);
        if (GameEntry.Setting.GetBool(SettingKeys.PrivacyAgree, false))
        {
            EnterNext();
        }
        else if (GameEntry.Ad.IsMiniGame || Engine.Platform.App.IsEditor)
        {
            GameEntry.UI.OpenUIForm(UIFormId.PrivacyForm, AssetLoadType.Resources, this);
        }
        else
        {
            Agree();
        }
    }

    protected override void OnLeave(IFsm<IProcedureManager> fsm, bool isShutdown)
    {
        Unsubscribe(PrivacyEventArgs.EventId, OnPrivacyAgreed);
        m_ProcedureOwner = null;
        base.OnLeave(fsm, isShutdown);
    }

    /// <summary>Leaves for the splash ad or login; the privacy form calls it once the player agreed.</summary>
    public void EnterNext()
    {
        if (m_ProcedureOwner is not { } owner)
        {
            return;
        }

        if (GameEntry.Ad.IsMiniGame || !GameEntry.Ad.InitAdSdkAtFirst())
        {
            ChangeState<ProcedureLogin>(owner);
        }
        else
        {
            ChangeState<ProcedureSplashAd>(owner);
        }
    }

    private void Agree()
    {
        GameEntry.Setting.SetBool(SettingKeys.PrivacyAgree, true);
        GameEntry.Setting.Save();
        EnterNext();
    }

    private void OnPrivacyAgreed(object? sender, GameEventArgs e)
    {
        if (((PrivacyEventArgs)e).IsAgree)
        {
            Agree();
        }
    }
}
