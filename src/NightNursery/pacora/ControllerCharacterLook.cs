namespace Pacora;

/// <summary>The controller's body look.</summary>
public sealed class ControllerCharacterLook : ControllerCharacterLookBase
{
}
