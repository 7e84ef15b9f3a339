using Engine.Audio;
using Engine.Input;
using Engine.Platform;
using Engine.Scenes;

namespace Engine.Core;

/// <summary>What a runtime is made with. The defaults suit a test: a manual clock and nothing that touches the machine.</summary>
public sealed class EngineOptions
{
    public IClock Clock { get; init; } = new ManualClock();

    /// <summary>The persistent data folder (preferences and the game's saves); null keeps everything in memory.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Where input comes from; nothing by default.</summary>
    public IInputDevice InputDevice { get; init; } = new NullInputDevice();

    /// <summary>The named axes and buttons; the game's default map when not given.</summary>
    public InputMap? InputMap { get; init; }

    /// <summary>Where sound goes; a silent device by default.</summary>
    public IAudioDevice AudioDevice { get; init; } = new SilentAudioDevice();

    /// <summary>The running-in-editor flag the game reads.</summary>
    public bool IsEditor { get; init; }

    /// <summary>The platform to report; the machine's own when not given.</summary>
    public RuntimePlatform? Platform { get; init; }

    /// <summary>A fixed device id (headless runs, tests); computed from the machine when not given.</summary>
    public string? DeviceId { get; init; }

    /// <summary>Where web addresses go; by default they are only recorded (the desktop passes the system's opener).</summary>
    public IAddressOpener AddressOpener { get; init; } = new RecordingAddressOpener();

    /// <summary>The scene and template builders; a fresh, empty catalog when not given.</summary>
    public SceneCatalog? Catalog { get; init; }

    /// <summary>Keep the exceptions that hooks throw in <see cref="EngineRuntime.HookFailures"/> as well as logging them.</summary>
    public bool CollectHookFailures { get; init; }
}
