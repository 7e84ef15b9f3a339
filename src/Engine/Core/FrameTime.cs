using Engine.Diagnostics;

namespace Engine.Core;

/// <summary>
/// The time model of one runtime. Game time (<see cref="Time"/>, <see cref="DeltaTime"/>) is scaled by
/// <see cref="TimeScale"/>; unscaled time is not; real time is the clock's own reading. A frame's
/// step is capped at <see cref="MaximumDeltaTime"/>. Fixed steps of <see cref="FixedDeltaTime"/> game
/// seconds are taken from an accumulator, at most <see cref="MaxFixedStepsPerFrame"/> per frame (a
/// backlog beyond that is dropped, so a slow frame slows the simulation instead of snowballing).
/// Inside a fixed step, <see cref="DeltaTime"/> and <see cref="Time"/> read the fixed step's values.
/// </summary>
public sealed class FrameTime
{
    private const double StepTolerance = 1e-9;

    private readonly double _startSeconds;
    private double _lastFrameSeconds;
    private double _time;
    private double _unscaledTime;
    private double _fixedTime;
    private double _accumulator;
    private float _deltaTime;
    private float _unscaledDeltaTime;
    private float _timeScale = 1f;
    private float _fixedDeltaTime = 0.02f;
    private float _maximumDeltaTime = 1f / 3f;
    private int _maxFixedStepsPerFrame = 8;
    private RefusalWarnings? _refusals;

    internal FrameTime(IClock clock)
    {
        Clock = clock;
        _startSeconds = clock.Seconds;
        _lastFrameSeconds = _startSeconds;
    }

    public IClock Clock { get; }

    public float DeltaTime => InFixedStep ? _fixedDeltaTime : _deltaTime;

    public float UnscaledDeltaTime => _unscaledDeltaTime;

    public float Time => (float)TimeAsDouble;

    public double TimeAsDouble => InFixedStep ? _fixedTime : _time;

    public float UnscaledTime => (float)_unscaledTime;

    public double UnscaledTimeAsDouble => _unscaledTime;

    /// <summary>Real seconds since the runtime was made, read from the clock at the moment of asking.</summary>
    public float RealtimeSinceStartup => (float)RealtimeAsDouble;

    public double RealtimeAsDouble => Clock.Seconds - _startSeconds;

    public float FixedTime => (float)_fixedTime;

    public int FrameCount { get; private set; }

    public bool InFixedStep { get; private set; }

    /// <summary>The calendar, from the same clock.</summary>
    public DateTimeOffset UtcNow => Clock.UtcNow;

    /// <summary>0 pauses game time, 100 at most; changes take effect from the next frame.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if ((_refusals ??= new RefusalWarnings(() => "Time")).Accept(float.IsFinite(value) && value >= 0f && value <= 100f, value, nameof(TimeScale)))
            {
                _timeScale = value;
            }
        }
    }

    public float FixedDeltaTime
    {
        get => _fixedDeltaTime;
        set => _fixedDeltaTime = float.IsFinite(value) && value >= 0.0001f && value <= 1f
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "The fixed step is from 0.0001 to 1 second.");
    }

    public float MaximumDeltaTime
    {
        get => _maximumDeltaTime;
        set => _maximumDeltaTime = float.IsFinite(value) && value > 0f
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "The longest frame step must be positive.");
    }

    public int MaxFixedStepsPerFrame
    {
        get => _maxFixedStepsPerFrame;
        set => _maxFixedStepsPerFrame = value >= 1
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "At least one fixed step per frame is allowed.");
    }

    /// <summary>Reads the clock and advances the frame's times; returns how many fixed steps the frame takes.</summary>
    internal int BeginFrame()
    {
        var now = Clock.Seconds;
        var elapsed = Math.Max(0.0, now - _lastFrameSeconds);
        _lastFrameSeconds = now;
        var unscaled = Math.Min(elapsed, _maximumDeltaTime);
        var scaled = unscaled * _timeScale;
        _unscaledDeltaTime = (float)unscaled;
        _deltaTime = (float)scaled;
        _unscaledTime += unscaled;
        _time += scaled;
        FrameCount++;

        _accumulator += scaled;
        var steps = (int)Math.Floor((_accumulator + StepTolerance) / _fixedDeltaTime);
        if (steps > _maxFixedStepsPerFrame)
        {
            steps = _maxFixedStepsPerFrame;
            _accumulator = Math.Min(_accumulator - (steps * (double)_fixedDeltaTime), _fixedDeltaTime - StepTolerance);
        }
        else
        {
            _accumulator -= steps * (double)_fixedDeltaTime;
        }

        _accumulator = Math.Max(0.0, _accumulator);
        return steps;
    }

    internal void BeginFixedStep()
    {
        _fixedTime += _fixedDeltaTime;
        InFixedStep = true;
    }

    internal void EndFixedStep() => InFixedStep = false;
}
