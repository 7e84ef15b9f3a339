/*
 * Reads the list of steps that plays a level through, turning each JSON object into one
 * LevelRouteStep. RouteStep finds the single action property of the object, and its value fills
 * the fields that action needs, with Wait handling the several forms a wait can take. Names of
 * things go through RouteTarget into the same _references queue the events use, so they are
 * checked only after the whole level is read.
 */
using System.Text.Json;
using Engine.Input;

namespace TarvoloGame;

// The route: each step names one action, and every thing it aims at is checked with the level's other names.
public sealed partial class LevelFileReader
{
    /// <summary>
    /// "seconds" is left out on purpose of the count: it only qualifies a hold or a wait and may
    /// stand beside either.
    /// </summary>
    private static readonly string[] RouteActions = ["walkTo", "lookAt", "interact", "drop", "hold", "wait"];

    /// <summary>The buttons a hold step may keep down: those of the game's input map.</summary>
    private static readonly string[] HoldButtons = [.. InputMap.CreateDefault().Buttons.Keys.Order(StringComparer.Ordinal)];

    /// <summary>
    /// The step must hold exactly one non-null action property. { "hold": ..., "seconds": 2 }
    /// counts as one, while { "walkTo": ..., "drop": ... } counts as two and is refused.
    /// </summary>
    private LevelRouteStep RouteStep(JsonElement step, string place)
    {
        Object(step, place);
        var given = RouteActions.Where(name => Optional(step, name) is not null).ToList();
        if (given.Count != 1)
        {
            throw Fault(place, given.Count == 0
                ? "expected one of \"walkTo\", \"lookAt\", \"interact\", \"drop\", \"hold\" or \"wait\""
                : $"gives {string.Join(" and ", given.Select(g => $"\"{g}\""))}; a step does one thing");
        }

        var name = given[0];
        var value = Optional(step, name)!.Value;
        var valuePlace = Join(place, name);
        switch (name)
        {
            case "walkTo":
                return new LevelRouteStep(LevelRouteAction.WalkTo) { Point = Vector(value, valuePlace, HouseReach) };
            // A list is a point to look at and anything else must be a name; this guarded case has
            // to stay before the plain one.
            case "lookAt" when value.ValueKind == JsonValueKind.Array:
                return new LevelRouteStep(LevelRouteAction.LookAt) { Point = Vector(value, valuePlace, HouseReach) };
            case "lookAt":
                // ThingOrDoor accepts any door of the house, even one the level does not list
                // under "doors", unlike an UnlockDoor step.
                return new LevelRouteStep(LevelRouteAction.LookAt) { Target = RouteTarget(value, valuePlace, Reference.ThingOrDoor) };
            case "interact":
                return new LevelRouteStep(LevelRouteAction.Interact) { Target = RouteTarget(value, valuePlace, Reference.ThingOrDoor) };
            case "drop":
                return new LevelRouteStep(LevelRouteAction.Drop) { Target = RouteTarget(value, valuePlace, Reference.DropPlace) };
            case "hold":
                var button = Text(value, valuePlace);
                if (!HoldButtons.Contains(button, StringComparer.Ordinal))
                {
                    throw Fault(valuePlace, $"no button \"{button}\" to hold (the controls have {string.Join(", ", HoldButtons)})");
                }

                return new LevelRouteStep(LevelRouteAction.Hold) { Button = button, Seconds = Number(Required(step, place, "seconds"), Join(place, "seconds"), 0.05f, 60f) };
            default:
                return Wait(step, value, place, valuePlace);
        }
    }

    /// <summary>
    /// Seconds has two meanings: for a number it is the length of the wait, and with any Until
    /// condition it is the limit on waiting for it. So "wait": 5 gives Seconds 5, while "wait":
    /// "timer" alone gives Until Timer with DefaultWaitLimit.
    /// </summary>
    private LevelRouteStep Wait(JsonElement step, JsonElement value, string place, string valuePlace)
    {
        if (value.ValueKind == JsonValueKind.Number)
        {
            return new LevelRouteStep(LevelRouteAction.Wait) { Seconds = Number(value, valuePlace, 0f, 120f) };
        }

        var limit = Optional(step, "seconds") is { } seconds ? Number(seconds, Join(place, "seconds"), 0.1f, 600f) : LevelRouteStep.DefaultWaitLimit;
        var wait = new LevelRouteStep(LevelRouteAction.Wait) { Seconds = limit };
        if (value.ValueKind == JsonValueKind.String)
        {
            return Text(value, valuePlace) switch
            {
                "play" => wait with { Until = LevelRouteWait.Play },
                "timer" => wait with { Until = LevelRouteWait.Timer },
                var other => throw Fault(valuePlace, $"cannot wait for \"{other}\" (expected seconds, \"play\", \"timer\", {{ \"objective\": n }} or {{ \"shown\": id }})"),
            };
        }

        Object(value, valuePlace);
        if (Optional(value, "objective") is { } objective)
        {
            var objectivePlace = Join(valuePlace, "objective");
            var index = Number(objective, objectivePlace, 0f, int.MaxValue);
            // Same rule as for a ShowObjective step: a whole index from 0 up to one below the
            // objective count.
            if (index != MathF.Floor(index) || index >= _objectiveCount)
            {
                throw Fault(objectivePlace, $"there is no objective line {index} (the level has {_objectiveCount})");
            }

            return wait with { Until = LevelRouteWait.Objective, Objective = (int)index };
        }

        if (Optional(value, "shown") is { } shown)
        {
            return wait with { Until = LevelRouteWait.Shown, Target = RouteTarget(shown, Join(valuePlace, "shown"), Reference.Thing) };
        }

        throw Fault(valuePlace, "expected { \"objective\": n } or { \"shown\": id }");
    }

    /// <summary>
    /// Queues the name under its own place, so a later fault still points at this step, and returns
    /// it unchecked.
    /// </summary>
    private string RouteTarget(JsonElement value, string place, Reference kind)
    {
        var id = Text(value, place);
        _references.Add((place, id, kind));
        return id;
    }
}
