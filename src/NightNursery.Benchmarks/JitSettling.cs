using System.Runtime;

namespace NightNursery.Benchmarks;

/// <summary>
/// Runs warm-up frames until the runtime has stopped recompiling the frame's code. Hot methods are
/// compiled again in stages (instrumented, then optimised) well after the first frames, and a frame
/// that meets such a switch can show a managed allocation the runtime makes on the drawing thread
/// while the new code is put in. Measuring after the compiler has been quiet for a while keeps that
/// start-up work out of the steady-state figures.
/// </summary>
internal static class JitSettling
{
    private const int QuietFrames = 60;
    private const int MostFrames = 3000;

    /// <summary>Runs <paramref name="frame"/> at least <paramref name="minimum"/> times and then until no method was compiled for a while; returns how many frames it ran.</summary>
    public static int WarmUp(int minimum, Action<int> frame)
    {
        var compiled = JitInfo.GetCompiledMethodCount();
        var quiet = 0;
        var frames = 0;
        while (frames < MostFrames && (frames < minimum || quiet < QuietFrames))
        {
            frame(frames++);
            var now = JitInfo.GetCompiledMethodCount();
            quiet = now == compiled ? quiet + 1 : 0;
            compiled = now;
        }

        return frames;
    }
}
