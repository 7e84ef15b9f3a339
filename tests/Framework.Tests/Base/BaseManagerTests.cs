/*
 * Checks how BaseManager sets the game speed through ITimeScale and hands a shutdown to its owner.
 * xUnit builds the class anew for each test, so each gets its own manager over a ManualTimeScale
 * that only stores the value and a list that collects the shutdown types.
 */
using Engine.Diagnostics;
using Framework.Base;

namespace Framework.Tests.Base;

public sealed class BaseManagerTests
{
    private readonly ManualTimeScale _timeScale = new();
    private readonly List<ShutdownType> _shutdowns = [];
    private readonly BaseManager _base;

    public BaseManagerTests()
    {
        _base = new BaseManager(_timeScale, _shutdowns.Add);
    }

    [Fact]
    public void Pause_remembers_the_speed_and_resume_restores_it()
    {
        _base.GameSpeed = 0.01f;

        _base.PauseGame();
        // The second pause must not remember the current speed of 0, or resuming would leave the
        // game standing still.
        _base.PauseGame();
        Assert.True(_base.IsGamePaused);
        Assert.Equal(0f, _timeScale.TimeScale);

        _base.ResumeGame();
        Assert.Equal(0.01f, _timeScale.TimeScale);
        Assert.False(_base.IsGamePaused);
    }

    [Fact]
    public void Resume_without_a_pause_changes_nothing_and_reset_ends_a_pause_at_normal_speed()
    {
        _base.GameSpeed = 2f;
        _base.ResumeGame();
        Assert.Equal(2f, _base.GameSpeed);

        _base.PauseGame();
        // Resetting during a pause ends it at speed 1; the remembered 2 must not come back with
        // the later resume.
        _base.ResetNormalGameSpeed();
        Assert.True(_base.IsNormalGameSpeed);
        _base.ResumeGame();
        Assert.Equal(1f, _base.GameSpeed);
    }

    /// <summary>
    /// NaN needs its own case because every ordering comparison with it is false, so a plain check
    /// for less than zero would let it through.
    /// </summary>
    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void A_negative_or_undefined_speed_is_refused(float speed)
    {
        using var log = Log.Capture();
        _base.GameSpeed = speed;
        // Repeated on purpose: two refusals must leave a single warning.
        _base.GameSpeed = speed;

        Assert.Equal(1f, _timeScale.TimeScale);
        Assert.Single(log.Messages(LogLevel.Warning), m => m.Contains("refused GameSpeed", StringComparison.Ordinal));
    }

    [Fact]
    public void Shutting_down_hands_the_quit_mode_to_the_owner()
    {
        _base.Shutdown(ShutdownType.Quit);

        Assert.Equal([ShutdownType.Quit], _shutdowns);
    }

    private sealed class ManualTimeScale : ITimeScale
    {
        public float TimeScale { get; set; } = 1f;
    }
}
