/*
 * Runs the look half of a frame in a fixed order, the character look first and the camera rig
 * after it. Init links the modules and places the look constraint under the controller's own;
 * ControllerLeanBase in turn takes this constraint as its context.
 */
namespace Pacora;

/// <summary>The look side of the controller: turns the body, then drives the camera rig.</summary>
public abstract class ControllerLookBase : FPControllerModule
{
    public ControlConstraint control = new();
    public SensitivityData sensitivity = new(4f, 4f);
    public AccelerationData acceleration = new();

    public CameraRig CameraRig { get; protected set; } = null!;

    public ControllerCharacterLook CharacterLook { get; protected set; } = null!;

    public ControllerLookTarget? LookTarget { get; protected set; }

    public override void Init(FPController link)
    {
        base.Init(link);
        control.SetContext(link.control);
        CameraRig = link.Modules.Find<CameraRig>()!;
        CharacterLook = link.Modules.Find<ControllerCharacterLook>()!;
        // Stays null when the module is absent, so readers test it first.
        LookTarget = link.Modules.Find<ControllerLookTarget>();
    }

    public void Process()
    {
        CharacterLook.Process();
        CameraRig.Process();
    }
}
