namespace Pacora;

/// <summary>The camera rig's pivot.</summary>
public sealed class CameraRigPivot : CameraRigPivotBase
{
}
