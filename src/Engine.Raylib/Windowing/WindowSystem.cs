using System.Runtime.InteropServices;
using Engine.Diagnostics;

namespace Engine.Raylib.Windowing;

/// <summary>
/// Starts raylib's window layer ahead of raylib, so a display that refuses it is found out while nothing
/// can crash yet. raylib's own start-up goes on to draw even when that layer failed to start or made no
/// window, and ends the process there; started here, its own start finds the layer up and keeps the
/// connection made here, so a display that stops answering between the two cannot catch it out. A
/// hidden window with the OpenGL 3.3 context raylib will ask for proves the driver before raylib
/// relies on it.
/// </summary>
internal static unsafe class WindowSystem
{
    private const int Visible = 0x00020004;
    private const int ContextVersionMajor = 0x00022002;
    private const int ContextVersionMinor = 0x00022003;
    private const int OpenGlProfile = 0x00022008;
    private const int OpenGlCoreProfile = 0x00032001;

    /// <summary>
    /// Null when the window layer is up and can make a window with a context, or when the library cannot
    /// be read to find out (then raylib starts it as before); otherwise why no window can open.
    /// </summary>
    public static string? Start()
    {
        nint[] functions;
        try
        {
            functions = RaylibInternals.Locate("glfwInit", "glfwGetError", "glfwDefaultWindowHints", "glfwWindowHint", "glfwCreateWindow", "glfwDestroyWindow", "glfwTerminate");
        }
        catch (Exception e) when (RaylibInternals.IsUnreadable(e))
        {
            Log.Warning("The window layer is left to raylib to start, unchecked: " + e.Message);
            return null;
        }

        var init = (delegate* unmanaged[Cdecl]<int>)functions[0];
        var getError = (delegate* unmanaged[Cdecl]<byte**, int>)functions[1];
        var defaultHints = (delegate* unmanaged[Cdecl]<void>)functions[2];
        var hint = (delegate* unmanaged[Cdecl]<int, int, void>)functions[3];
        var createWindow = (delegate* unmanaged[Cdecl]<int, int, byte*, nint, nint, nint>)functions[4];
        var destroyWindow = (delegate* unmanaged[Cdecl]<nint, void>)functions[5];
        var terminate = (delegate* unmanaged[Cdecl]<void>)functions[6];

        string LastError()
        {
            byte* description = null;
            var code = getError(&description);
            return code != 0 && description is not null ? Marshal.PtrToStringUTF8((nint)description) ?? $"error {code}" : "no reason given";
        }

        if (init() == 0)
        {
            return $"no window: the window system could not start ({LastError()})";
        }

        defaultHints();
        hint(Visible, 0);
        hint(ContextVersionMajor, 3);
        hint(ContextVersionMinor, 3);
        hint(OpenGlProfile, OpenGlCoreProfile);
        var title = stackalloc byte[] { 0 };
        var probe = createWindow(64, 64, title, 0, 0);
        defaultHints();
        if (probe == 0)
        {
            var reason = LastError();
            terminate();
            return $"no window: this display cannot make a window with OpenGL 3.3 ({reason})";
        }

        destroyWindow(probe);
        return null;
    }
}
