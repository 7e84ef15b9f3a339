/*
 * Fills the controller's move, button, look and lean values from named axes and buttons on each
 * Process call.
 */
using Engine.Input;
using Vexo.Tools;

namespace Pacora;

/// <summary>The input layer's named axes and buttons, which the on-screen touch controls feed; stick look ramps up while held.</summary>
public sealed class ControllerAxisInput : ControllerInputModule
{
    public CombinedAxisData moveAxis = new("Horizontal", "Vertical");
    public string jumpButton = "Jump";
    public string sprintButton = "Sprint";
    public string crouchButton = "Crouch";
    public string proneButton = "Prone";
    public CombinedAxisData mouseLookAxis = new("Mouse");
    public AcceleratedCombinedAxis controllerLookAxis = new("Controller Look", 2f);
    public AxisData leanAxis = new("Lean");

    public override void Process()
    {
        Move = moveAxis.RawValue;
        Jump = Controls.IsButtonHeld(jumpButton);
        Sprint = Controls.IsButtonHeld(sprintButton);
        // True for the press alone, unlike the held jump and sprint, so holding the button does
        // not keep toggling.
        Crouch = Controls.WasButtonPressed(crouchButton);
        Prone = Controls.WasButtonPressed(proneButton);
        // Advances the stick's ramp before the sum below reads it.
        controllerLookAxis.Process();
        Look = mouseLookAxis.Value + controllerLookAxis.Value;
        // The cast drops the fraction: 0.9 gives 0, -1 gives -1.
        Lean = (int)leanAxis.RawValue;
    }
}
