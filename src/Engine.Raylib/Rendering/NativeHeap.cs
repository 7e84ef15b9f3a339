using System.Runtime.InteropServices;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Keeps the C allocator from handing memory back to the system between frames. The GL driver
/// allocates and frees large blocks every frame; with glibc's sliding defaults those become fresh
/// mappings or trimmed heap tops, and every frame pays thousands of page faults to touch them again.
/// </summary>
public static partial class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int MmapThreshold = -3;
    private const int KeepBytes = 256 << 20;
    private const int MapFromBytes = 32 << 20;
    private static bool s_tuned;

    /// <summary>Sets the thresholds once per process; true when they are in place (only glibc on Linux has them).</summary>
    public static bool Tune()
    {
        if (s_tuned || !OperatingSystem.IsLinux())
        {
            return s_tuned;
        }

        try
        {
            s_tuned = Mallopt(TrimThreshold, KeepBytes) == 1 & Mallopt(MmapThreshold, MapFromBytes) == 1;
        }
        catch (EntryPointNotFoundException)
        {
            // A C library without it (musl): its allocator keeps its own counsel.
        }
        catch (DllNotFoundException)
        {
        }

        return s_tuned;
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int Mallopt(int parameter, int value);
}
