using Engine.Core;
using Engine.Hosting;

namespace TarvoloGame;

/// <summary>
/// Plays a level through the player's own controls: the bot joins the runtime's input as a second
/// device and works the level's route until the level completes or fails. <see cref="Start"/> opens
/// the gameplay scene at a level and returns the run, which the caller's frames drive; <see cref="Play"/>
/// also steps a headless runner until the run is over. Levels are counted from 0, as the preference
/// "SelectedLevel" counts them (the menu's "1" is level 0).
/// </summary>
public sealed class LevelAutoplay : IDisposable
{
    /// <summary>Game seconds after which a headless run is given up: far past any countdown, revive included.</summary>
    public const double DefaultLimitSeconds = 300;

    private readonly EngineRuntime _runtime;
    private readonly AutoplayPilot _pilot;
    private bool _attached;

    private LevelAutoplay(EngineRuntime runtime, int level)
    {
        _runtime = runtime;
        Level = level;
        _pilot = new AutoplayPilot(runtime, level);
        runtime.Input.AddSource(_pilot);
        _attached = true;
    }

    public int Level { get; }

    /// <summary>How the run went; null while it is still going.</summary>
    public AutoplayResult? Result => _pilot.Result;

    public bool IsDone => _pilot.Result is not null;

    /// <summary>
    /// Chooses level <paramref name="level"/> as the menu would (the preference "SelectedLevel", a fresh
    /// countdown), loads the gameplay scene at once, between frames, and puts the bot at the controls.
    /// </summary>
    public static LevelAutoplay Start(EngineRuntime runtime, int level)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var count = LevelCount();
        if (level < 0 || level >= count)
        {
            throw new ArgumentOutOfRangeException(nameof(level), level, $"There are {count} levels, numbered 0 to {count - 1}.");
        }

        if (!runtime.Scenes.Catalog.HasScene(GameplayScene.Name))
        {
            throw new InvalidOperationException($"The runtime's scene catalog has no \"{GameplayScene.Name}\" scene to play in.");
        }

        runtime.Preferences.SetInt(GameplayScene.SelectedLevelKey, level);
        ConstData.Reset();
        runtime.Scenes.Load(GameplayScene.Name);
        return new LevelAutoplay(runtime, level);
    }

    /// <summary>Plays level <paramref name="level"/> on a headless runner, frame by frame, to its end or the limit.</summary>
    public static AutoplayResult Play(HeadlessRunner runner, int level, double limitSeconds = DefaultLimitSeconds)
    {
        ArgumentNullException.ThrowIfNull(runner);
        using var run = Start(runner.Runtime, level);
        var frames = (long)Math.Ceiling(limitSeconds / runner.FrameSeconds);
        for (var frame = 0L; frame < frames && !run.IsDone; frame++)
        {
            runner.Step();
        }

        run.GiveUp($"no end after {limitSeconds:0} game seconds");
        return run.Result!;
    }

    /// <summary>The number of shipped levels.</summary>
    public static int LevelCount() => LevelLibrary.Files(LevelLibrary.DefaultFolder).Count;

    /// <summary>Ends a run that is still going as failed with <paramref name="reason"/>; a finished run keeps its result.</summary>
    public void GiveUp(string reason) => _pilot.Abandon(reason);

    /// <summary>Takes the bot's hands off the controls.</summary>
    public void Dispose()
    {
        if (_attached)
        {
            _attached = false;
            _runtime.Input.RemoveSource(_pilot);
        }
    }
}
