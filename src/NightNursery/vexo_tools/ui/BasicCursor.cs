using Engine.Input;

namespace Vexo.Tools;

/// <summary>Shows and frees the cursor for menus, or hides and locks it for looking around.</summary>
public static class BasicCursor
{
    public static bool Active
    {
        set
        {
            if (value)
            {
                Activate();
            }
            else
            {
                Disable();
            }
        }
    }

    public static void Activate()
    {
        Controls.CursorVisible = true;
        Controls.CursorLock = CursorLockMode.None;
    }

    public static void Disable()
    {
        Controls.CursorVisible = false;
        Controls.CursorLock = CursorLockMode.Locked;
    }
}
