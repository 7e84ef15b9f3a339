using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Diagnostics;

namespace Engine.Raylib.Input;

/// <summary>
/// Every mouse button change of the window, in order, as the window system reports it. raylib keeps
/// only each button's state at the end of the events it handled in a frame, so a press and release that
/// arrive together (a touchpad tap, a click during a long frame) leave no trace in it. Its window
/// layer does see each change, through a per-window button callback it does not export; that setter is
/// found in the library's symbol table, a callback of ours goes in front of raylib's, records the change
/// and hands it on, so raylib's own state stays exactly as before. Where the library cannot be read
/// that way (another platform, a stripped build) nothing is hooked and <see cref="TryHook"/> says so;
/// the device then reads the end-of-frame state as before.
/// </summary>
internal static unsafe partial class MouseButtonEvents
{
    private const string SetCallback = "glfwSetMouseButtonCallback";
    private const string CurrentWindow = "glfwGetCurrentContext";

    /// <summary>More than a player can click between two frames; beyond it the oldest changes are dropped.</summary>
    private const int Capacity = 64;

    private static readonly Queue<MouseButtonTransition> Pending = new();
    private static readonly delegate* unmanaged[Cdecl]<nint, int, int, int, void> Ours = &OnButton;
    private static bool _triedToResolve;
    private static delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>> _setCallback;
    private static delegate* unmanaged[Cdecl]<nint> _currentWindow;
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> _raylibCallback;

    /// <summary>
    /// Hooks the current window if it is not hooked yet (raylib makes a new one each time a window
    /// opens, often at the address of the last). True when it is hooked afterwards;
    /// <paramref name="newlyHooked"/> tells that changes recorded before belong to another window.
    /// </summary>
    public static bool TryHook(out bool newlyHooked)
    {
        newlyHooked = false;
        if (!Resolve())
        {
            return false;
        }

        var window = _currentWindow();
        if (window == 0)
        {
            return false;
        }

        // The setter answers with the callback it replaces: ours, unless this window is new.
        var replaced = _setCallback(window, Ours);
        if ((nint)replaced != (nint)Ours)
        {
            Pending.Clear();
            _raylibCallback = replaced;
            newlyHooked = true;
        }

        return true;
    }

    /// <summary>Moves the changes recorded since the last call into <paramref name="into"/>, oldest first.</summary>
    public static void Drain(Queue<MouseButtonTransition> into)
    {
        while (Pending.TryDequeue(out var transition))
        {
            into.Enqueue(transition);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        // The window layer reports a press as 1 and a release as 0; the cursor position it handled
        // just before is already raylib's, so the change is recorded where it happened.
        if (Pending.Count == Capacity)
        {
            Pending.Dequeue();
        }

        Pending.Enqueue(new MouseButtonTransition(button, action != 0, Raylib_cs.Raylib.GetMousePosition()));
        if (_raylibCallback is not null)
        {
            _raylibCallback(window, button, action, mods);
        }
    }

    private static bool Resolve()
    {
        if (_triedToResolve)
        {
            return _setCallback is not null;
        }

        _triedToResolve = true;
        try
        {
            var functions = RaylibInternals.Locate(SetCallback, CurrentWindow);
            _setCallback = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)functions[0];
            _currentWindow = (delegate* unmanaged[Cdecl]<nint>)functions[1];
            return true;
        }
        catch (Exception e) when (RaylibInternals.IsUnreadable(e))
        {
            Log.Warning("Mouse button changes are read once a frame, so a press and release inside one frame are lost: " + e.Message);
            return false;
        }
    }
}
