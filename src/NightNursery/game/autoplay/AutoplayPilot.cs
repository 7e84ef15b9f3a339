using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace TarvoloGame;

/// <summary>
/// The autoplay bot: an input device beside the real one that plays the running level along its
/// route. Each frame it looks at the scene as a player would (where it stands, where it looks, what
/// the view's ray meets) and answers with what a player's hands would do: push the stick, move the
/// mouse, press interact. The controller, the physics, the raycaster and the level's events do the rest.
/// </summary>
internal sealed partial class AutoplayPilot : IInputDevice
{
    /// <summary>Game seconds the level may take to complete once the route is done (the last event's delay).</summary>
    private const float CompletionWait = 20f;

    private readonly EngineRuntime _runtime;
    private readonly int _levelIndex;
    private readonly HashSet<Key> _heldLastFrame = [];
    private AutoplayView? _view;
    private IReadOnlyList<LevelRouteStep> _route = [];
    private string _file = string.Empty;
    private int _stepIndex;
    private float _stepSeconds;
    private double _elapsed;

    // This frame's hands, set by the step being worked.
    private Vector2 _move;
    private Vector2 _turn;
    private bool _run;
    private string? _holdButton;
    private string? _tapButton;

    public AutoplayPilot(EngineRuntime runtime, int levelIndex)
    {
        _runtime = runtime;
        _levelIndex = levelIndex;
    }

    public AutoplayResult? Result { get; private set; }

    public void Poll(InputSnapshot snapshot)
    {
        (_move, _turn, _run, _holdButton, _tapButton) = (Vector2.Zero, Vector2.Zero, false, null, null);
        if (Result is null)
        {
            Think();
        }

        if (Result is null)
        {
            Press(snapshot);
        }
    }

    public void ApplyCursor(CursorLockMode lockMode, bool visible)
    {
        // The cursor belongs to the real device; the bot only reads whether it is locked.
    }

    /// <summary>Ends the run from outside (a frame budget spent), naming the step it was on.</summary>
    public void Abandon(string reason)
    {
        if (Result is null)
        {
            Fail(_view is null ? $"{reason}: the level never started" : reason);
        }
    }

    private void Think()
    {
        if (_view is null || !_view.IsCurrent(_runtime))
        {
            _view = AutoplayView.Find(_runtime);
            if (_view is null)
            {
                return;
            }

            _route = _view.Level.Definition?.Route ?? [];
            _file = _view.Level.Definition?.File ?? $"level {_levelIndex + 1}";
            (_stepIndex, _stepSeconds, _elapsed) = (0, 0f, 0);
            ResetLook();
            ResetStep();
        }

        var view = _view;
        var deltaTime = _runtime.Time.DeltaTime;
        _elapsed += deltaTime;
        if (view.Completed)
        {
            Finish(completed: true, null);
            return;
        }

        if (view.Failed)
        {
            Fail(ConstData.GameTime <= TimerScript.TimeOutSeconds ? "the countdown ran out" : "an event of the level failed it");
            return;
        }

        // Behind a cut scene or the pause screen a player's hands rest; the route waits with them.
        if (view.InIntro || view.Paused)
        {
            return;
        }

        _stepSeconds += deltaTime;
        if (_stepIndex >= _route.Count)
        {
            if (_stepSeconds > CompletionWait)
            {
                Fail("the route is done but the level did not complete", step: null);
            }

            return;
        }

        if (Work(view, _route[_stepIndex], deltaTime))
        {
            _stepIndex++;
            _stepSeconds = 0f;
            ResetStep();
        }
    }

    private void Fail(string reason) => Fail(reason, _stepIndex < _route.Count ? _stepIndex : null);

    private void Fail(string reason, int? step) => Finish(completed: false, reason, step);

    private void Finish(bool completed, string? reason, int? step = null)
    {
        Result = new AutoplayResult
        {
            Level = _levelIndex,
            File = _file.Length > 0 ? _file : $"level {_levelIndex + 1}",
            Completed = completed,
            GameSeconds = _elapsed,
            CountdownLeft = ConstData.GameTime,
            FailedStep = completed ? null : step,
            Step = !completed && step is { } index && index < _route.Count ? _route[index] : null,
            Reason = reason,
            PlayerPosition = _view?.Body.Position ?? Vector3.Zero,
        };
    }
}
