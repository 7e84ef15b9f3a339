namespace TarvoloGame;

/// <summary>
/// A dialog that stands in for an ad or a host page while the game runs without its host: one
/// button (mode 1) or two (mode 2), with the actions its buttons run.
/// </summary>
public sealed record SimulatedDialog(int Mode, string Title, string Message, string ConfirmText, Action OnConfirm, string? CancelText = null, Action? OnCancel = null);
