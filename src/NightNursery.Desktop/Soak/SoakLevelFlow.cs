using Engine.Core;
using Engine.Diagnostics;
using TarvoloGame;
using Vexo.Tools;

namespace NightNursery.Desktop.Soak;

/// <summary>
/// Plays the levels in turn the way a player moves through the game: picks the next level on the main
/// menu (a locked one through its rewarded video while the switch allows it), lets the autoplay bot play
/// most of them to their end and leaves the others to run out, takes the revive now and then, and goes
/// back to the menu. Now and then it
/// changes an option first, and it keeps a play record in the toolkit's preference file.
/// </summary>
public sealed class SoakLevelFlow
{
    /// <summary>Game seconds on the menu before the next level is picked, as a player would take.</summary>
    public const double MenuPause = 2;

    /// <summary>Game seconds between two tries to start a level that has not started (a video first unlocks it).</summary>
    public const double RetryPause = 5;

    /// <summary>Game seconds a level may run before it counts as stuck and is left.</summary>
    public const double StuckAfter = 1200;

    /// <summary>Game seconds the failed screen may stay after a revive was asked for, before the level is left.</summary>
    public const double ReviveWait = 90;

    /// <summary>The share of levels started from the menu and left to run out, so revives and their videos come up too.</summary>
    public const double HandsOffShare = 0.25;

    /// <summary>Game seconds a player looks at the complete or failed screen before going home.</summary>
    public const double EndScreenPause = 3;

    private readonly EngineRuntime _runtime;
    private readonly Random _random;
    private readonly Action<int, string> _ended;
    private GameplayScript_Handler? _level;
    private LevelAutoplay? _bot;
    private GameplayScript_Handler? _left;
    private MainMenuScriptHandler? _menu;
    private int _next;
    private int _levelIndex;
    private int _attempts;
    private int _failuresSeen;
    private double _since;
    private double _revivedAt = double.NaN;
    private double _leaveAt = double.PositiveInfinity;
    private string? _lastResult;

    /// <param name="ended">Told the level index and "completed", "failed" or "stuck" as each level ends.</param>
    public SoakLevelFlow(EngineRuntime runtime, Random random, int firstLevel, Action<int, string> ended)
    {
        _runtime = runtime ?? throw new ArgumentNullException(nameof(runtime));
        _random = random ?? throw new ArgumentNullException(nameof(random));
        _ended = ended ?? throw new ArgumentNullException(nameof(ended));
        _next = Math.Max(0, firstLevel);
    }

    public int LevelsEnded { get; private set; }

    /// <summary>The level to pick on the menu next.</summary>
    public int NextLevel => _next;

    /// <summary>Once a frame, before it is stepped.</summary>
    public void Update()
    {
        var now = _runtime.Time.UnscaledTimeAsDouble;
        if (GameplayScript_Handler.gsh is { IsDestroyed: false } level && level.Runtime == _runtime)
        {
            if (level != _left)
            {
                Play(level, now);
            }
            else if (now >= _leaveAt)
            {
                // The end screen's buttons: home mostly, now and then straight on to the next level.
                _leaveAt = double.PositiveInfinity;
                if (_lastResult == "completed" && _random.NextDouble() < 0.25)
                {
                    level.next();
                }
                else
                {
                    level.home();
                }
            }

            return;
        }

        if (MainMenuScriptHandler.mmsh is { IsDestroyed: false } menu && menu.Runtime == _runtime)
        {
            Choose(menu, now);
        }
    }

    private void Play(GameplayScript_Handler level, double now)
    {
        if (level != _level)
        {
            _level = level;
            _levelIndex = level.selectedLevel;
            _since = now;
            _revivedAt = double.NaN;
            _failuresSeen = level.FailureCount;
        }

        if (level.completeScreen?.ActiveSelf == true || _bot?.Result is { Completed: true })
        {
            End(level, "completed");
        }
        else if (level.FailureCount > _failuresSeen)
        {
            // A new failure: the first may be revived with a video; a second, or a revive declined, ends the level.
            _failuresSeen = level.FailureCount;
            if (double.IsNaN(_revivedAt) && level.Btn_Rebirth?.ActiveSelf != false && _random.NextDouble() < 0.5)
            {
                _revivedAt = now;
                level.ShowRewardedTimes();
            }
            else
            {
                End(level, "failed");
            }
        }
        else if (!double.IsNaN(_revivedAt) && _failuresSeen > 0 && now - _revivedAt > ReviveWait && _runtime.Time.TimeScale < 1f)
        {
            // The revive's video failed or never answered: the failed screen stayed.
            End(level, "failed");
        }
        else if (now - _since > StuckAfter)
        {
            Log.Warning($"soak: level {_levelIndex} ran {StuckAfter:0} s without an end; leaving it");
            End(level, "stuck");
        }
    }

    private void End(GameplayScript_Handler level, string result)
    {
        _left = level;
        _level = null;
        _bot?.Dispose();
        _bot = null;
        LevelsEnded++;
        _next = _levelIndex + 1;
        _attempts = 0;
        _menu = null;
        RecordInToolkit(result);
        _ended(_levelIndex, result);
        _lastResult = result;
        _leaveAt = _runtime.Time.UnscaledTimeAsDouble + EndScreenPause;
    }

    private void Choose(MainMenuScriptHandler menu, double now)
    {
        if (menu != _menu)
        {
            _menu = menu;
            _since = now;
            _attempts = 0;
            return;
        }

        if (now - _since < (_attempts == 0 ? MenuPause : RetryPause) || menu.Levels.Length == 0 || !GameEntry.Exists)
        {
            return;
        }

        if (_attempts == 0 && _random.NextDouble() < 0.3)
        {
            ChangeAnOption();
        }

        if (_attempts >= 3 || _next >= Math.Min(menu.Levels.Length, LevelAutoplay.LevelCount()))
        {
            _next = 0;
        }

        var level = _next;
        if (!LevelProgress.IsUnlocked(level) && !GameEntry.Switch.SwitchEnable)
        {
            // Without the switch there is no video to unlock it: the furthest level that is open.
            while (level > 0 && !LevelProgress.IsUnlocked(level))
            {
                level--;
            }
        }

        _attempts++;
        _since = now;
        if (!LevelProgress.IsUnlocked(level) || _random.NextDouble() < HandsOffShare)
        {
            // The menu offers the video that unlocks a locked level, and the next try plays it; an open
            // one it loads for a player who then leaves the controls alone until the countdown runs out.
            menu.selectLevel(level);
            return;
        }

        // Chosen as the menu chooses it, then played by the bot at the player's controls.
        LevelProgress.SelectedLevel = level;
        _bot?.Dispose();
        _bot = LevelAutoplay.Start(_runtime, level);
    }

    private void ChangeAnOption()
    {
        switch (_random.Next(4))
        {
            case 0:
                GameOptions.MasterVolume = (float)Math.Round(_random.NextDouble(), 2);
                break;
            case 1:
                GameOptions.InvertLook = !GameOptions.InvertLook;
                break;
            case 2:
                GameOptions.FieldOfView = GameOptions.MinFieldOfView + _random.Next((int)(GameOptions.MaxFieldOfView - GameOptions.MinFieldOfView) + 1);
                break;
            default:
                GameOptions.SetChinese(!GameOptions.IsChinese);
                break;
        }
    }

    private void RecordInToolkit(string result)
    {
        if (PlayerPrefsX.InstanceAvailable && PlayerPrefsX.Instance is { Dictionary: not null } toolkit)
        {
            try
            {
                toolkit.Set("soak.levelsPlayed", toolkit.Get("soak.levelsPlayed", 0) + 1);
                toolkit.Set("soak.lastLevel", $"{_levelIndex}:{result}");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error("soak: the toolkit's preference file could not be written: " + e.Message);
            }
        }
    }
}
