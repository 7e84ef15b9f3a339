namespace TarvoloGame;

/// <summary>What a dialog shows and does: one to three buttons, each with a text and an action.</summary>
public sealed class DialogParams
{
    /// <summary>How many buttons the dialog has: 1, 2 or 3.</summary>
    public int Mode { get; set; }

    public string? Title { get; set; }

    public string? Message { get; set; }

    public bool PauseGame { get; set; }

    /// <summary>Empty shows the dictionary's "Dialog.ConfirmButton".</summary>
    public string? ConfirmText { get; set; }

    public Action<object?>? OnClickConfirm { get; set; }

    /// <summary>Empty shows the dictionary's "Dialog.CancelButton".</summary>
    public string? CancelText { get; set; }

    public Action<object?>? OnClickCancel { get; set; }

    /// <summary>Empty shows the dictionary's "Dialog.OtherButton".</summary>
    public string? OtherText { get; set; }

    public Action<object?>? OnClickOther { get; set; }

    /// <summary>Handed to whichever action the player chooses.</summary>
    public string? UserData { get; set; }
}
