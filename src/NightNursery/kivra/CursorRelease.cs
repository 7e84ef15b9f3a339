using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace Kivra;

/// <summary>
/// Escape lets go of the cursor and shows the on-screen controls, so they can be worked with the mouse as
/// with a finger; a click on the view (not on a control) takes the cursor back for looking around.
/// </summary>
public sealed class CursorRelease : Behaviour
{
    public SceneObject? touchControls;

    /// <summary>While the controls screen is open it owns the cursor.</summary>
    public ControlsPanel? controls;

    protected override void OnUpdate()
    {
        var input = Runtime.Input;
        if (controls is { IsOpen: true })
        {
            return;
        }

        if (input.CursorLock == CursorLockMode.Locked)
        {
            if (input.WasPressed(Key.Escape))
            {
                input.CursorLock = CursorLockMode.None;
                input.CursorVisible = true;
                touchControls?.SetActive(true);
            }

            return;
        }

        if (input.WasMouseButtonPressed(0) && !UISystem.Of(Runtime).Events.IsPointerOverUI)
        {
            input.CursorLock = CursorLockMode.Locked;
            input.CursorVisible = false;
            touchControls?.SetActive(false);
        }
    }
}
