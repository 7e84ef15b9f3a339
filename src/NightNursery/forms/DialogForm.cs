using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;

namespace TarvoloGame;

/// <summary>
/// A message box with one, two or three buttons. Each mode has its own button row, so the template
/// can lay each one out on its own; every button closes the dialog after its action.
/// </summary>
public sealed class DialogForm : UGuiForm
{
    public Label? m_TitleText;
    public Label? m_MessageText;

    /// <summary>One object per mode; element i is shown for mode i + 1.</summary>
    public SceneObject[] m_ModeObjects = [];

    public Label[] m_ConfirmTexts = [];
    public Label[] m_CancelTexts = [];
    public Label[] m_OtherTexts = [];

    /// <summary>A long message shrinks down to this size to stay inside the panel.</summary>
    public float m_SmallestMessageSize = 20f;

    private float m_MessageSize;
    private int m_DialogMode = 1;
    private bool m_PauseGame;
    private object? m_UserData;
    private Action<object?>? m_OnClickConfirm;
    private Action<object?>? m_OnClickCancel;
    private Action<object?>? m_OnClickOther;

    public int DialogMode => m_DialogMode;

    public bool PauseGame => m_PauseGame;

    public object? UserData => m_UserData;

    public void OnConfirmButtonClick() => Choose(m_OnClickConfirm);

    public void OnCancelButtonClick() => Choose(m_OnClickCancel);

    public void OnOtherButtonClick() => Choose(m_OnClickOther);

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_MessageSize = m_MessageText?.FontSize ?? 0f;
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        if (userData is not DialogParams dialogParams)
        {
            Log.Warning("对话框缺少参数 DialogParams，已关闭。");
            Close(true);
            return;
        }

        RefreshDialogMode(dialogParams.Mode);
        SetText(m_TitleText, dialogParams.Title);
        SetText(m_MessageText, dialogParams.Message);
        if (m_MessageText is not null)
        {
            LabelFitting.ShrinkToFit(m_MessageText, m_MessageSize, m_SmallestMessageSize);
        }

        m_PauseGame = dialogParams.PauseGame;
        if (m_PauseGame)
        {
            GameEntry.Base.PauseGame();
        }

        SetTexts(m_ConfirmTexts, dialogParams.ConfirmText, "Dialog.ConfirmButton");
        SetTexts(m_CancelTexts, dialogParams.CancelText, "Dialog.CancelButton");
        SetTexts(m_OtherTexts, dialogParams.OtherText, "Dialog.OtherButton");
        m_OnClickConfirm = dialogParams.OnClickConfirm;
        m_OnClickCancel = dialogParams.OnClickCancel;
        m_OnClickOther = dialogParams.OnClickOther;
        m_UserData = dialogParams.UserData;
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        if (m_PauseGame)
        {
            GameEntry.Base.ResumeGame();
        }

        // A pooled dialog is reused by the next request, which must not inherit this one's state.
        RefreshDialogMode(1);
        SetText(m_TitleText, "");
        SetText(m_MessageText, "");
        m_PauseGame = false;
        SetTexts(m_ConfirmTexts, "", null);
        SetTexts(m_CancelTexts, "", null);
        SetTexts(m_OtherTexts, "", null);
        m_OnClickConfirm = null;
        m_OnClickCancel = null;
        m_OnClickOther = null;
        m_UserData = null;
        base.OnClose(isShutdown, userData);
    }

    private void Choose(Action<object?>? action)
    {
        action?.Invoke(m_UserData);

        // The action may already have closed the form (a shutdown closes every form).
        if (IsOpen)
        {
            Close(true);
        }
    }

    private void RefreshDialogMode(int mode)
    {
        m_DialogMode = mode;
        for (var i = 0; i < m_ModeObjects.Length; i++)
        {
            m_ModeObjects[i].SetActive(i + 1 == mode);
        }
    }

    private static void SetText(Label? label, string? text)
    {
        if (label is not null)
        {
            label.Text = text ?? "";
        }
    }

    private static void SetTexts(Label[] labels, string? text, string? dictionaryKey)
    {
        var shown = string.IsNullOrEmpty(text) && dictionaryKey is not null ? GameEntry.Localization.GetString(dictionaryKey) : text ?? "";
        foreach (var label in labels)
        {
            label.Text = shown;
        }
    }
}
