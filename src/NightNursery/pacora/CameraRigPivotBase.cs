using System.Numerics;

namespace Pacora;

/// <summary>The rig's lower part: sits at the rig's fraction of the posture's height and carries the lean.</summary>
public abstract class CameraRigPivotBase : CameraRig.Part
{
    public ControllerLean? Lean { get; protected set; }

    public override void Init(CameraRig link)
    {
        base.Init(link);
        Lean = link.Controller.Modules.Find<ControllerLean>();
    }

    public override void Process()
    {
        ApplyState();
        Lean?.Process();
    }

    public override void ApplyState() => Transform.LocalPosition = Vector3.UnitY * (TransitionState.Height * CameraRig.heightScale);
}
