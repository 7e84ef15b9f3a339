/*
 * Turns a controller's movement state into three lines of text and shows them on a label. Each
 * update builds the text anew through Describe, and the label is written only when the text
 * differs from the last one shown.
 */
using System.Globalization;
using Engine.Core;
using Engine.UI;

namespace Pacora;

/// <summary>The sandbox's readout of what the controller is doing: posture, speed, ground, floor and gravity.</summary>
public sealed class LabStatus : Behaviour
{
    public FPController? controller;
    public Label? label;

    [RuntimeState]
    private string _last = string.Empty;

    public static string Describe(FPController controller)
    {
        var movement = controller.Movement;
        var state = movement.State;
        var target = state.Traverser.Target;
        // The slide is tested first, so it wins whatever the traverser's target is. A target
        // matching none of the three states reads Walking, even at zero speed.
        var posture = movement.Procedure.Ground.Slide.Active ? "Sliding"
            : ReferenceEquals(target, state.crouch) ? "Crouching"
            : ReferenceEquals(target, state.prone) ? "Prone"
            : ReferenceEquals(target, state.sprint) ? "Sprinting"
            : "Walking";
        var where = movement.GroundCheck.Grounded ? "on the ground" : "in the air";
        var floor = movement.Sound?.CurrentSet?.name ?? "-";
        var gravity = movement.Gravity.multiplier;
        // Invariant formatting keeps the decimal point in every locale: a multiplier of 1 prints
        // as x1, 0.5 as x0.5.
        return string.Create(CultureInfo.InvariantCulture,
            $"{posture}, {where}\nSpeed {movement.Speed.Magnitude:0.0} m/s   Height {state.Traverser.Transition.Height:0.00} m\nFloor: {floor}   Gravity x{gravity:0.##}");
    }

    protected override void OnUpdate()
    {
        if (controller is not { IsInitialised: true } || label is null)
        {
            return;
        }

        var text = Describe(controller);
        if (text != _last)
        {
            _last = text;
            label.Text = text;
        }
    }
}
