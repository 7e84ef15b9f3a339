using Vexo.Tools;

namespace Pacora;

/// <summary>Chooses the controller's input module per platform.</summary>
public sealed class ControllerInputModulator : InputModulator<ControllerInputModule>
{
}
