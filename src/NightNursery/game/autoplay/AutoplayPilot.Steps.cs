using System.Numerics;
using Engine.Core;

namespace TarvoloGame;

// The route's steps: each is worked a frame at a time until it is done, or fails with its reason.
internal sealed partial class AutoplayPilot
{
    /// <summary>Game seconds a look or an interaction may take before the step counts as failed.</summary>
    private const float AimLimit = 8f;

    /// <summary>Presses of interact that may go without effect (a door still swinging, a ray at an edge) before failing.</summary>
    private const int PressLimit = 3;

    /// <summary>Game seconds to wait for a press to show its effect.</summary>
    private const float EffectWait = 0.8f;

    /// <summary>Nudges to the aim, in degrees (yaw, pitch), tried in turn when the ray keeps missing the target.</summary>
    private static readonly Vector2[] AimNudges = [Vector2.Zero, new(0f, -5f), new(0f, 5f), new(-6f, 0f), new(6f, 0f), new(0f, 10f)];

    private int _presses;
    private float _sincePress;
    private bool _doorWasOpen;
    private float _offTarget;

    private void ResetStep()
    {
        (_presses, _sincePress, _offTarget) = (0, 0f, 0f);
        ResetWalk();
    }

    /// <summary>Works one frame of <paramref name="step"/>; true once it is done.</summary>
    private bool Work(AutoplayView view, LevelRouteStep step, float deltaTime) => step.Action switch
    {
        LevelRouteAction.WalkTo => WalkTo(view, step.Point!.Value, deltaTime),
        LevelRouteAction.LookAt => LookAt(view, step),
        LevelRouteAction.Interact or LevelRouteAction.Drop => Interact(view, step, deltaTime),
        LevelRouteAction.Hold => Hold(step),
        _ => Wait(view, step),
    };

    private bool LookAt(AutoplayView view, LevelRouteStep step)
    {
        Vector3 point;
        if (step.Target is { } id)
        {
            if (view.Thing(id) is not { } thing)
            {
                Fail($"there is no \"{id}\" to look at");
                return false;
            }

            point = AutoplayView.AimPoint(thing);
        }
        else
        {
            point = step.Point!.Value;
        }

        var error = AimAt(view, point, Vector2.Zero);
        if (error.Length() < 2f)
        {
            return true;
        }

        if (_stepSeconds > AimLimit)
        {
            Fail($"the view did not come round to {Describe(point)} ({error.Length():0.#} degrees off)");
        }

        return false;
    }

    private bool Interact(AutoplayView view, LevelRouteStep step, float deltaTime)
    {
        var id = step.Target!;
        if (view.Thing(id) is not { } thing)
        {
            Fail($"there is no \"{id}\" in the level");
            return false;
        }

        if (_presses > 0)
        {
            if (Took(view, thing, id))
            {
                return true;
            }

            _sincePress += deltaTime;
            if (_sincePress < EffectWait)
            {
                return false;
            }

            if (_presses >= PressLimit)
            {
                Fail($"interact was pressed {_presses} times at \"{id}\" and nothing came of it");
                return false;
            }
        }

        var detail = thing.GetComponent<ItemDetail>();
        if (!thing.ActiveInHierarchy || detail is null)
        {
            Fail(detail is null ? $"\"{id}\" is nothing the view can use" : $"\"{id}\" is not in the level (hidden or already taken)");
            return false;
        }

        var isDrop = detail.ObjectName == InteractItems.DropPlace;
        if (step.Action == LevelRouteAction.Drop || isDrop)
        {
            if (!view.Ray.IsItemPicked)
            {
                Fail($"nothing is in hand to put on \"{id}\"");
                return false;
            }
        }
        else if (detail.ObjectName != InteractItems.Door && view.Ray.IsItemPicked)
        {
            Fail($"the hands are full: put the held item down before taking \"{id}\"");
            return false;
        }

        var point = AutoplayView.AimPoint(thing);
        var nudge = AimNudges[(int)(_offTarget / 0.4f) % AimNudges.Length];
        var error = AimAt(view, point, nudge);
        var reach = view.Ray.raycastlength - 0.5f;
        var flat = new Vector2(point.X - view.Eye.X, point.Z - view.Eye.Z).Length();
        var onTarget = view.Ray.hit?.SceneObject == thing;
        if (!onTarget && flat > reach && error.Length() < 20f)
        {
            // Too far for the ray: step up to it, as a player reaching for something does.
            Approach(view, point, deltaTime);
        }

        if (onTarget && error.Length() < 12f)
        {
            _tapButton = "Interact";
            _presses++;
            _sincePress = 0f;
            _doorWasOpen = view.Door(id)?.isOpen ?? false;
            return false;
        }

        if (error.Length() < 4f)
        {
            _offTarget += deltaTime;
        }

        if (_stepSeconds > AimLimit)
        {
            Fail($"cannot get \"{id}\" in the view's sights: {view.RayReport()}, {flat:0.00} m from the eye to it");
        }

        return false;
    }

    /// <summary>Whether the press did what pressing at that thing does.</summary>
    private bool Took(AutoplayView view, SceneObject thing, string id)
    {
        if (view.Door(id) is { } door)
        {
            return door.isOpen != _doorWasOpen;
        }

        var detail = thing.GetComponent<ItemDetail>();
        return detail?.ObjectName == InteractItems.DropPlace
            ? thing.Transform.ChildCount > 0 && thing.Transform.GetChild(0).SceneObject.ActiveSelf
            : !thing.ActiveSelf;
    }

    private bool Hold(LevelRouteStep step)
    {
        _holdButton = step.Button;
        return _stepSeconds >= step.Seconds;
    }

    private bool Wait(AutoplayView view, LevelRouteStep step)
    {
        var done = step.Until switch
        {
            LevelRouteWait.Objective => view.ShowsObjective(step.Objective),
            LevelRouteWait.Shown => view.Thing(step.Target!) is { ActiveInHierarchy: true },
            LevelRouteWait.Play => !view.InIntro,
            LevelRouteWait.Timer => view.TimerShown,
            _ => _stepSeconds >= step.Seconds,
        };
        if (!done && step.Until != LevelRouteWait.Time && _stepSeconds > step.Seconds)
        {
            Fail($"waited {step.Seconds:0.#} game seconds and it did not happen");
        }

        return done;
    }

    private static string Describe(Vector3 point) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"[{point.X:0.##}, {point.Y:0.##}, {point.Z:0.##}]");
}
