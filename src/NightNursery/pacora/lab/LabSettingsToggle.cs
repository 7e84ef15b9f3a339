using Engine.Core;
using Engine.Input;
using Vexo.Tools;

namespace Pacora;

/// <summary>
/// Tab opens and closes the settings window (Esc closes it). While it is open the cursor is free and the
/// controller stands still; closed, the cursor is locked for looking around.
/// </summary>
public sealed class LabSettingsToggle : Behaviour
{
    public SceneObject? window;
    public FPController? controller;

    public bool IsOpen => window is { ActiveSelf: true };

    public void SetOpen(bool open)
    {
        window?.SetActive(open);
        BasicCursor.Active = open;
        if (controller is not null)
        {
            controller.control.toggle = !open;
        }
    }

    protected override void OnStart() => SetOpen(false);

    protected override void OnUpdate()
    {
        var input = Runtime.Input;
        if (input.WasPressed(Key.Tab))
        {
            SetOpen(!IsOpen);
        }
        else if (IsOpen && input.WasPressed(Key.Escape))
        {
            SetOpen(false);
        }
        else if (!IsOpen && input.CursorLock != CursorLockMode.Locked && input.WasMouseButtonPressed(0))
        {
            BasicCursor.Disable();
        }
    }
}
