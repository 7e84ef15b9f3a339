/*
 * Samples the bound keys and mouse axes on each Process call and writes the results into the
 * inherited fields, so jump, lean and the state transitions read plain values and never ask the
 * devices themselves.
 */
using System.Numerics;
using Engine.Input;
using Vexo.Tools;

namespace Pacora;

/// <summary>Keyboard and mouse: WASD, Space, Left Shift, C, Left Control, the mouse axes and Q/E.</summary>
public sealed class ControllerKeyInput : ControllerInputModule
{
    public KeyCodeAxis walkAxis = new(Key.W, Key.S);
    public KeyCodeAxis strafeAxis = new(Key.D, Key.A);
    public Key jumpKey = Key.Space;
    public Key sprintKey = Key.LeftShift;
    public Key crouchKey = Key.C;
    public Key pronekey = Key.LeftControl;
    public CombinedAxisData lookAxis = new("Mouse");
    public KeyCodeAxis leanAxis = new(Key.E, Key.Q);

    public override void Process()
    {
        // The axes are processed before their RawValue is read, so Move is built from this frame's
        // keys.
        walkAxis.Process();
        strafeAxis.Process();
        Move = new Vector2(strafeAxis.RawValue, walkAxis.RawValue);
        Jump = Controls.IsHeld(jumpKey);
        Sprint = Controls.IsHeld(sprintKey);
        Crouch = Controls.WasPressed(crouchKey);
        Prone = Controls.WasPressed(pronekey);
        Look = lookAxis.Value;
        leanAxis.Process();
        Lean = leanAxis.RawValue;
    }
}
