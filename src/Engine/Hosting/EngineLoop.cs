using Engine.Core;

namespace Engine.Hosting;

/// <summary>
/// Runs frames back to back until the game asks to quit or the host says stop, then shuts the runtime
/// down. Pacing belongs to whoever calls it (the window waits for the display's refresh); nothing here sleeps.
/// </summary>
public static class EngineLoop
{
    /// <summary>Returns the number of frames run.</summary>
    public static long Run(EngineRuntime runtime, Func<bool> keepGoing)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(keepGoing);
        long frames = 0;
        try
        {
            while (!runtime.Platform.IsQuitRequested && keepGoing())
            {
                runtime.RunFrame();
                frames++;
            }
        }
        finally
        {
            runtime.Shutdown();
        }

        return frames;
    }
}
