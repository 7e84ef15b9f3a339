using Engine.Core;
using Engine.UI;

namespace TarvoloGame;

/// <summary>
/// The privacy policy. Opened by the start-up for first consent it offers agree and quit; opened later
/// (from the settings or by the host) it is a read-only view with one OK button.
/// </summary>
public sealed class PrivacyForm : UGuiForm
{
    public const int ClickSoundId = 10001;
    public const string PrivacyAgreeSetting = "Setting.PrivacyAgree";

    /// <summary>The company name the policy template is written with; the build's developer replaces it.</summary>
    public const string PlaceholderCompany = "某某网络科技有限公司";

    public SceneObject? _BtnAgree;
    public SceneObject? _BtnOk;
    public SceneObject? _BtnQuit;
    public Label? _ContentText;

    private IFormProcedure? _ProcedurePrivacy;

    public void OnAgreeButtonClick()
    {
        PlayUISound(ClickSoundId);
        GameEntry.Setting.SetBool(PrivacyAgreeSetting, true);

        // Consent is the one answer that must survive a crash right after it.
        GameEntry.Setting.Save();
        var procedure = _ProcedurePrivacy;
        Close(true);
        procedure?.EnterNext();
    }

    public void OnOkButtonClick()
    {
        PlayUISound(ClickSoundId);
        Close();
    }

    public void OnQuitButtonClick()
    {
        PlayUISound(ClickSoundId);
        GameQuit.Quit();
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        if (_ContentText is not null)
        {
            _ContentText.Text = _ContentText.Text.Replace(PlaceholderCompany, GameEntry.BuiltinData.BuildInfo?.DevCompany ?? PlaceholderCompany, StringComparison.Ordinal);

            // A long developer name must not push the policy out of its card.
            LabelFitting.ShrinkToFit(_ContentText, _ContentText.FontSize, 18f);
        }
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        _ProcedurePrivacy = userData as IFormProcedure;
        var firstConsent = _ProcedurePrivacy is not null;
        _BtnAgree?.SetActive(firstConsent);
        _BtnQuit?.SetActive(firstConsent);
        _BtnOk?.SetActive(!firstConsent);
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        _ProcedurePrivacy = null;
        base.OnClose(isShutdown, userData);
    }
}
