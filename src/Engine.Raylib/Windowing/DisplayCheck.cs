using System.Runtime.InteropServices;

namespace Engine.Raylib.Windowing;

/// <summary>
/// Asks the X server for a connection before the window is created: raylib crashes the whole process
/// when it cannot open one, so the check must come first and answer in words.
/// </summary>
public static partial class DisplayCheck
{
    private const string X11Library = "libX11.so.6";

    /// <summary>The reason no window can open on the current display, or null when one can.</summary>
    public static string? FindProblem() => FindProblem(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>The reason no window can open on <paramref name="display"/>, or null when one can.</summary>
    public static string? FindProblem(string? display)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return null;
        }

        if (string.IsNullOrWhiteSpace(display))
        {
            return "no display: DISPLAY is not set (start an X session or run under xvfb-run)";
        }

        IntPtr connection;
        try
        {
            connection = Connect(display);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return $"no display: the X client library ({X11Library}) is not installed";
        }

        if (connection == IntPtr.Zero)
        {
            return $"no display: cannot open X display \"{display}\" (is the X server running?)";
        }

        Disconnect(connection);
        return null;
    }

    /// <summary>A client connection to the X server, or zero when it cannot be opened.</summary>
    internal static IntPtr Connect(string display) => XOpenDisplay(display);

    internal static void Disconnect(IntPtr connection) => _ = XCloseDisplay(connection);

    [LibraryImport(X11Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport(X11Library)]
    private static partial int XCloseDisplay(IntPtr display);
}
