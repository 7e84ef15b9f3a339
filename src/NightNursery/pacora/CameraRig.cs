namespace Pacora;

/// <summary>The controller's camera rig.</summary>
public sealed class CameraRig : CameraRigBase
{
}
