namespace Pacora;

/// <summary>The camera rig's camera.</summary>
public sealed class CameraRigCamera : CameraRigCameraBase
{
}
