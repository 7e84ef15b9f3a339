using System.Runtime.InteropServices;
using Engine.Core;
using Engine.Diagnostics;

namespace NightNursery.Desktop;

/// <summary>
/// A termination signal (SIGTERM from <c>kill</c> or a session ending, SIGINT from Ctrl+C) ends the game the
/// way its own quit does: the signal only raises a flag, and the loop that runs the frames turns it into the
/// game's quit between two frames, so the shutdown (quit hooks, last saves) runs on the frame's thread. A
/// second signal while the first is still being honoured is left to end the process at once, for a game
/// that no longer runs its frames.
/// </summary>
public sealed class StopSignals : IDisposable
{
    private static volatile int s_received;

    private readonly PosixSignalRegistration[] _registrations;

    private StopSignals()
    {
        _registrations = [.. new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT }.Select(Register).OfType<PosixSignalRegistration>()];
    }

    /// <summary>Starts listening for the process; dispose to give the signals back their default action.</summary>
    public static StopSignals Listen() => new();

    /// <summary>Called between frames: quits the game once a termination signal has arrived, and says whether one has.</summary>
    public static bool QuitIfSignalled(EngineRuntime runtime)
    {
        if (s_received == 0)
        {
            return false;
        }

        if (!runtime.Platform.IsQuitRequested)
        {
            Log.Info($"Stopping on signal {(s_received == (int)PosixSignal.SIGINT ? "SIGINT" : "SIGTERM")}.");
            runtime.Platform.Quit();
        }

        return true;
    }

    public void Dispose()
    {
        foreach (var registration in _registrations)
        {
            registration.Dispose();
        }
    }

    // A platform that cannot deliver a signal leaves it to its default; the game still runs.
    private static PosixSignalRegistration? Register(PosixSignal signal)
    {
        try
        {
            return PosixSignalRegistration.Create(signal, OnSignal);
        }
        catch (PlatformNotSupportedException)
        {
            return null;
        }
    }

    private static void OnSignal(PosixSignalContext context)
    {
        if (Interlocked.CompareExchange(ref s_received, (int)context.Signal, 0) == 0)
        {
            context.Cancel = true;
        }
    }
}
