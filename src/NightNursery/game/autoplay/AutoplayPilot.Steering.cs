using System.Numerics;
using Engine.Mathematics;

namespace TarvoloGame;

// Walking and looking: turn toward the goal with the look, walk on when the body faces it, and back off
// and side-step when a piece of furniture holds the body up.
internal sealed partial class AutoplayPilot
{
    /// <summary>How near the feet must come to a waypoint, in metres.</summary>
    private const float ArriveRadius = 0.3f;

    /// <summary>Fastest turn of the bot's look, degrees a second: a quick flick of the wrist.</summary>
    private const float MaxTurnSpeed = 400f;

    /// <summary>How far off the body may face and still walk on, in degrees.</summary>
    private const float WalkCone = 40f;

    /// <summary>Game seconds of pushing forward over which the body must cover <see cref="StuckDistance"/>.</summary>
    private const float ProgressWindow = 0.6f;

    private const float StuckDistance = 0.12f;

    /// <summary>Unsticking moves before a walk counts as failed.</summary>
    private const int UnstickLimit = 8;

    private const float BackOffSeconds = 0.35f;
    private const float SideStepSeconds = 0.55f;

    private Vector2 _lookSign = Vector2.One;
    private Vector2 _intendedTurn;
    private Vector2? _lookBefore;
    private int _wrongWayX;
    private int _wrongWayY;
    private float _pushSeconds;
    private Vector3 _windowStart;
    private float _unstickLeft;
    private int _unsticks;

    private void ResetLook() => (_lookSign, _intendedTurn, _lookBefore, _wrongWayX, _wrongWayY) = (Vector2.One, Vector2.Zero, null, 0, 0);

    private void ResetWalk() => (_pushSeconds, _unstickLeft, _unsticks) = (0f, 0f, 0);

    private bool WalkTo(AutoplayView view, Vector3 target, float deltaTime)
    {
        var offset = target - view.Body.Position;
        var distance = new Vector2(offset.X, offset.Z).Length();
        if (distance < ArriveRadius)
        {
            return true;
        }

        // Eyes a little down the way ahead, as one walks through a dark house.
        var yaw = Heading(offset);
        Turn(view, yaw, 8f);
        if (!Unsticking(deltaTime))
        {
            Push(view, yaw, deltaTime, run: distance > 2.5f);
        }

        if (_stepSeconds > 20f + (distance / 2f))
        {
            Fail($"did not reach the waypoint: {distance:0.00} m short after {_stepSeconds:0.#} game seconds");
        }

        return false;
    }

    /// <summary>Walks toward <paramref name="point"/> while the look stays on it.</summary>
    private void Approach(AutoplayView view, Vector3 point, float deltaTime)
    {
        if (!Unsticking(deltaTime))
        {
            Push(view, Heading(point - view.Body.Position), deltaTime, run: false);
        }
    }

    /// <summary>Walks forward when the body faces <paramref name="yaw"/>; false when it is still turning or the walk failed.</summary>
    private bool Push(AutoplayView view, float yaw, float deltaTime, bool run)
    {
        var facing = ScalarMath.DeltaAngle(Heading(view.Body.Forward), yaw);
        if (MathF.Abs(facing) > WalkCone)
        {
            _pushSeconds = 0f;
            return false;
        }

        _move = new Vector2(0f, 1f);
        _run = run && MathF.Abs(facing) < 15f;
        if (_pushSeconds == 0f)
        {
            _windowStart = view.Body.Position;
        }

        _pushSeconds += deltaTime;
        if (_pushSeconds < ProgressWindow)
        {
            return true;
        }

        var moved = new Vector2(view.Body.Position.X - _windowStart.X, view.Body.Position.Z - _windowStart.Z).Length();
        _pushSeconds = 0f;
        if (moved < StuckDistance)
        {
            if (++_unsticks > UnstickLimit)
            {
                Fail($"stuck: {UnstickLimit} tries to back off and step aside did not free the way; {view.RayReport()}");
                return false;
            }

            _unstickLeft = BackOffSeconds + SideStepSeconds;
        }

        return true;
    }

    /// <summary>Backs off, then steps aside (right and left in turn); true while doing so.</summary>
    private bool Unsticking(float deltaTime)
    {
        if (_unstickLeft <= 0f)
        {
            return false;
        }

        _unstickLeft -= deltaTime;
        var side = _unsticks % 2 == 1 ? 1f : -1f;
        _move = _unstickLeft > SideStepSeconds ? new Vector2(0f, -1f) : new Vector2(side, 0.3f);
        return true;
    }

    /// <summary>Turns the look toward <paramref name="point"/> (with an offset in degrees); returns how far off it still is.</summary>
    private Vector2 AimAt(AutoplayView view, Vector3 point, Vector2 nudge)
    {
        var offset = point - view.Eye;
        var flat = new Vector2(offset.X, offset.Z).Length();
        var pitch = MathF.Atan2(-offset.Y, Math.Max(flat, 1e-3f)) * (180f / MathF.PI);
        return Turn(view, Heading(offset) + nudge.X, pitch + nudge.Y);
    }

    private Vector2 Turn(AutoplayView view, float yaw, float pitch)
    {
        LearnLookDirection(view);
        var error = new Vector2(ScalarMath.DeltaAngle(view.Look.Yaw, yaw), pitch - view.Look.Pitch);
        var most = MaxTurnSpeed * Math.Max(_runtime.Time.DeltaTime, 1f / 240f);
        // Half the way each frame: the view's own smoothing may still be catching up with the last move.
        _intendedTurn = new Vector2(Math.Clamp(error.X * 0.5f, -most, most), Math.Clamp(error.Y * 0.5f, -most, most));
        _turn = _intendedTurn * _lookSign;
        return error;
    }

    /// <summary>
    /// A look that an option turns round some other way than the input map (an inverted view) shows as the
    /// view moving against the hand; a few such frames in a row and the bot turns its hand round, as a
    /// player used to the other setting does.
    /// </summary>
    private void LearnLookDirection(AutoplayView view)
    {
        var now = new Vector2(view.Look.Yaw, view.Look.Pitch);
        if (_lookBefore is { } before)
        {
            var moved = new Vector2(ScalarMath.DeltaAngle(before.X, now.X), now.Y - before.Y);
            _lookSign = new Vector2(Learn(ref _wrongWayX, _lookSign.X, _intendedTurn.X, moved.X), Learn(ref _wrongWayY, _lookSign.Y, _intendedTurn.Y, moved.Y));
        }

        _lookBefore = now;
        _intendedTurn = Vector2.Zero;
    }

    private static float Learn(ref int wrongWay, float sign, float intended, float moved)
    {
        if (MathF.Abs(intended) < 0.3f)
        {
            return sign;
        }

        wrongWay = moved * intended < 0f && MathF.Abs(moved) > 0.3f * MathF.Abs(intended) ? wrongWay + 1 : 0;
        if (wrongWay < 3)
        {
            return sign;
        }

        wrongWay = 0;
        return -sign;
    }

    /// <summary>The compass heading of a direction in degrees: 0 along +Z, positive turning right.</summary>
    private static float Heading(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * (180f / MathF.PI);
}
