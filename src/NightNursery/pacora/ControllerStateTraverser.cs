namespace Pacora;

/// <summary>The controller's posture blender.</summary>
public sealed class ControllerStateTraverser : ControllerStateTraverserBase
{
}
