using System.Numerics;

namespace Kivra;

/// <summary>The look and zoom input of this frame; look is in units per second (see <see cref="InputHandler"/>).</summary>
public sealed class CameraInputData
{
    /// <summary>x horizontal (right positive), y vertical (up positive).</summary>
    public Vector2 InputVector { get; set; }

    public bool IsZooming { get; set; }

    public bool ZoomClicked { get; set; }

    public bool ZoomReleased { get; set; }

    public void ResetInput()
    {
        InputVector = Vector2.Zero;
        IsZooming = false;
        ZoomClicked = false;
        ZoomReleased = false;
    }
}
