using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace Kivra;

/// <summary>
/// Fills the three input assets once a frame from the engine's input map, so keyboard and mouse, the
/// gamepad and the on-screen controls (which feed the same names) all drive the rig, and a binding the
/// player changed applies everywhere at once.
/// </summary>
public sealed class InputHandler : Behaviour
{
    public MovementInputData? movementInputData;
    public CameraInputData? cameraInputData;
    public InteractionInputData? interactionInputData;

    public string horizontalAxis = "Horizontal";
    public string verticalAxis = "Vertical";
    public string mouseXAxis = "Mouse X";
    public string mouseYAxis = "Mouse Y";
    public string stickXAxis = "Controller Look X";
    public string stickYAxis = "Controller Look Y";
    public string runButton = "Run";
    public string jumpButton = "Jump";
    public string crouchButton = "Crouch";
    public string interactButton = "Interact";
    public string zoomButton = "Zoom";

    /// <summary>
    /// Look units per second at full stick. The mouse gives 0.1 unit a pixel; at 100 a full stick turns
    /// as fast as a mouse moving 1,000 pixels a second, which is a brisk but controllable turn on a pad.
    /// </summary>
    public float stickLookSpeed = 100f;

    protected override void OnStart()
    {
        movementInputData?.ResetInput();
        cameraInputData?.ResetInput();
        interactionInputData?.ResetInput();
    }

    protected override void OnUpdate()
    {
        var input = Runtime.Input;
        if (cameraInputData is { } camera)
        {
            camera.InputVector = LookInput(input);
            camera.ZoomClicked = input.WasButtonPressed(zoomButton);
            camera.ZoomReleased = input.WasButtonReleased(zoomButton);
        }

        if (movementInputData is { } movement)
        {
            movement.InputVector = Finite(new Vector2(input.GetAxisRaw(horizontalAxis), input.GetAxisRaw(verticalAxis)));
            movement.RunClicked = input.WasButtonPressed(runButton);
            movement.RunReleased = input.WasButtonReleased(runButton);
            if (movement.RunClicked)
            {
                movement.IsRunning = true;
            }

            if (movement.RunReleased)
            {
                movement.IsRunning = false;
            }

            movement.JumpClicked = input.WasButtonPressed(jumpButton);
            movement.CrouchClicked = input.WasButtonPressed(crouchButton);
        }

        if (interactionInputData is { } interaction)
        {
            interaction.InteractedClicked = input.WasButtonPressed(interactButton);
            interaction.InteractedReleased = input.WasButtonReleased(interactButton);
        }
    }

    /// <summary>
    /// The camera turns by look input x frame time, so the mouse's movement of this frame is turned into a
    /// rate: the view then turns by the same angle per pixel at any frame rate, a long frame included. A free
    /// cursor is pointing at the on-screen controls, not looking.
    /// </summary>
    private Vector2 LookInput(InputSystem input)
    {
        var look = new Vector2(input.GetAxis(stickXAxis), input.GetAxis(stickYAxis)) * stickLookSpeed;
        var deltaTime = Runtime.Time.DeltaTime;
        if (input.CursorLock == CursorLockMode.Locked && deltaTime > 0f)
        {
            look += new Vector2(input.GetAxis(mouseXAxis), input.GetAxis(mouseYAxis)) / deltaTime;
        }

        return Finite(look);
    }

    private static Vector2 Finite(Vector2 value) => float.IsFinite(value.X) && float.IsFinite(value.Y) ? value : Vector2.Zero;
}
