using System.Numerics;

namespace Kivra;

/// <summary>
/// The move input of this frame, shared by the input handler (which writes it) and the controller (which
/// reads it). <see cref="IsCrouching"/> is the controller's own stance, kept here so every reader sees it.
/// </summary>
public sealed class MovementInputData
{
    /// <summary>x sideways, y forward/back, each -1..1.</summary>
    public Vector2 InputVector { get; set; }

    public bool HasInput => InputVector.LengthSquared() >= 1e-10f;

    public bool IsRunning { get; set; }

    public bool IsCrouching { get; set; }

    public bool CrouchClicked { get; set; }

    public bool JumpClicked { get; set; }

    public bool RunClicked { get; set; }

    public bool RunReleased { get; set; }

    public void ResetInput()
    {
        InputVector = Vector2.Zero;
        IsRunning = false;
        IsCrouching = false;
        CrouchClicked = false;
        JumpClicked = false;
        RunClicked = false;
        RunReleased = false;
    }
}
