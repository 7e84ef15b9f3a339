namespace TarvoloGame;

/// <summary>The settings form; its buttons carry their own behaviour (see <see cref="BtnCommonTarvolo"/>).</summary>
public sealed class SettingForm : UGuiForm;
