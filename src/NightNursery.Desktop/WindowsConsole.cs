using System.Runtime.InteropServices;

namespace NightNursery.Desktop;

/// <summary>
/// The Windows build is a windowed program, so Windows gives it no console. Started from a console
/// window (a headless run, a benchmark, a soak, --help), it writes into that window instead; started
/// from the desktop, or with its output sent to a file or a pipe, it is left as it is.
/// </summary>
public static partial class WindowsConsole
{
    private const int ParentProcess = -1;
    private const int StandardOutput = -11;

    /// <summary>Call first, before anything writes to the console; does nothing off Windows.</summary>
    public static void AttachToParent()
    {
        if (!OperatingSystem.IsWindows() || GetStdHandle(StandardOutput) != 0)
        {
            return;
        }

        // Fails when the parent has no console (the desktop started the game): nothing is printed then.
        _ = AttachConsole(ParentProcess);
    }

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int handle);
}
