using Engine.Audio;
using Engine.Core;
using Engine.Input;
using Engine.Platform;

namespace Engine.Hosting;

/// <summary>
/// An engine without a window: a manual clock, scripted input, a silent audio device, a recording host
/// activity and address opener. It makes its runtime current for the async flow that creates it (so
/// create it in the test body) and steps frames or simulated seconds. Disposing it shuts the runtime
/// down and removes a temporary data folder.
/// </summary>
public sealed class HeadlessRunner : IDisposable
{
    private readonly CurrentRuntimeScope _scope;
    private readonly bool _ownsDataFolder;
    private readonly bool _rethrow;
    private bool _disposed;

    public HeadlessRunner(HeadlessRunnerOptions? options = null)
    {
        options ??= new HeadlessRunnerOptions();
        if (!double.IsFinite(options.FrameSeconds) || options.FrameSeconds <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(options), options.FrameSeconds, "A frame lasts a positive number of seconds.");
        }

        FrameSeconds = options.FrameSeconds;
        _rethrow = options.RethrowHookFailures;
        _ownsDataFolder = options.DataFolder is null;
        DataFolder = options.DataFolder ?? Path.Combine(Path.GetTempPath(), "nn-headless-" + Guid.NewGuid().ToString("N"));
        Clock = new ManualClock(options.CalendarStart);
        Runtime = new EngineRuntime(new EngineOptions
        {
            Clock = Clock,
            DataFolder = DataFolder,
            InputDevice = Input,
            InputMap = options.InputMap,
            AudioDevice = new SilentAudioDevice(),
            AddressOpener = Opener,
            IsEditor = options.IsEditor,
            Platform = options.Platform,
            DeviceId = options.DeviceId,
            Catalog = options.Catalog,
            CollectHookFailures = true,
        });
        Runtime.Platform.Host.CurrentActivity = Host;
        _scope = Runtime.MakeCurrent();
        if (options.StartScene is not null)
        {
            LoadScene(options.StartScene);
        }
    }

    public EngineRuntime Runtime { get; }

    public ManualClock Clock { get; }

    public ScriptedInputDevice Input { get; } = new();

    /// <summary>The host activity the bridge calls; define the methods a test needs on it.</summary>
    public RecordingHostActivity Host { get; } = new();

    public RecordingAddressOpener Opener { get; } = new();

    public string DataFolder { get; }

    public double FrameSeconds { get; }

    /// <summary>Loads a scene at once, between frames.</summary>
    public void LoadScene(string name)
    {
        Runtime.Scenes.Load(name);
        ThrowCaughtFailures();
    }

    public void Step(int frames = 1)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(FrameSeconds);
            Runtime.RunFrame();
            ThrowCaughtFailures();
        }
    }

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> of simulated time have passed.</summary>
    public void StepSeconds(double seconds)
    {
        if (!double.IsFinite(seconds) || seconds < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "Step a finite, non-negative number of seconds.");
        }

        Step((int)Math.Ceiling((seconds / FrameSeconds) - 1e-9));
    }

    /// <summary>Steps until the condition holds (checked before each frame); returns the frames stepped, or throws after <paramref name="maxFrames"/>.</summary>
    public int StepUntil(Func<bool> condition, int maxFrames = 10_000)
    {
        ArgumentNullException.ThrowIfNull(condition);
        for (var frames = 0; frames <= maxFrames; frames++)
        {
            if (condition())
            {
                return frames;
            }

            if (frames < maxFrames)
            {
                Step();
            }
        }

        throw new InvalidOperationException($"The condition did not hold within {maxFrames} frames ({maxFrames * FrameSeconds:0.##} simulated seconds).");
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        try
        {
            Runtime.Shutdown();
        }
        finally
        {
            _scope.Dispose();
            if (_ownsDataFolder && Directory.Exists(DataFolder))
            {
                try
                {
                    Directory.Delete(DataFolder, recursive: true);
                }
                catch (IOException)
                {
                    // A temporary folder left behind is harmless.
                }
            }
        }
    }

    private void ThrowCaughtFailures()
    {
        if (!_rethrow || Runtime.HookFailures.Count == 0)
        {
            return;
        }

        var failures = Runtime.HookFailures.ToArray();
        Runtime.ClearHookFailures();
        throw new HookFailedException(failures);
    }
}
