using System.Numerics;
using Vexo.Tools;

namespace Pacora;

/// <summary>The values the controller's modules read each frame, whatever device they come from.</summary>
public abstract class ControllerInputModule : InputModule
{
    /// <summary>x strafes (right positive), y walks (forward positive).</summary>
    public Vector2 Move;

    /// <summary>Held.</summary>
    public bool Jump;

    /// <summary>Held.</summary>
    public bool Sprint;

    /// <summary>Pressed this frame.</summary>
    public bool Crouch;

    /// <summary>Pressed this frame.</summary>
    public bool Prone;

    /// <summary>Look delta: x horizontal, y vertical (up positive).</summary>
    public Vector2 Look;

    /// <summary>-1, 0 or 1.</summary>
    public int Lean;

    /// <summary>Only the analogue values: a button's last reading stays until the next frame replaces it.</summary>
    public override void Clear()
    {
        Move = Vector2.Zero;
        Look = Vector2.Zero;
    }
}
