using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Audio;
using Engine.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Audio;

/// <summary>Picks the sound output: the sound card through raylib when it opens, the silent device otherwise.</summary>
public static partial class RaylibAudio
{
    /// <summary>
    /// Opens the sound card. Without one, raylib's audio stays closed and the game runs on the silent
    /// device, saying so in one log line; every sound still plays (and ends) on time, unheard.
    /// </summary>
    public static IAudioDevice OpenDevice()
    {
        // Probing for a card that is not there makes raylib and the system's sound library print a
        // screenful; the one line below says all of it.
        SilenceSystemSoundLibrary();
        SetTraceLogLevel(TraceLogLevel.Error);
        InitAudioDevice();
        SetTraceLogLevel(TraceLogLevel.Warning);
        if (IsAudioDeviceReady())
        {
            return new RaylibAudioDevice();
        }

        Log.Warning("no sound card could be opened: sound is off for this run (silent audio device)");
        return new SilentAudioDevice();
    }

    private static unsafe void SilenceSystemSoundLibrary()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = SetAlsaErrorHandler(&IgnoreAlsaError);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA on this machine: nothing to silence.
        }
    }

    [LibraryImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static unsafe partial int SetAlsaErrorHandler(delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void> handler);

    /// <summary>ALSA's error handler; the C side passes further arguments for the format, which are ignored.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void IgnoreAlsaError(byte* file, int line, byte* function, int error, byte* format)
    {
    }
}
