/*
 * Turns the JSON step lists of items, drop places, triggers, doors and the cut scene into
 * LevelAction lists. A step that aims at something only queues the name in _references, because
 * its target may stand further down the file; CheckReferences settles that queue after Level has
 * read everything. Reading a step needs _objectiveCount set beforehand, and it sets _completes
 * when it meets a completing step.
 */
using System.Text.Json;

namespace TarvoloGame;

// Level events: each step is read here, and every name a step uses is checked once the whole file is known.
public sealed partial class LevelFileReader
{
    /// <summary>
    /// An absent list gives an empty one. ToList runs the lazy Array reader at once, so faults
    /// surface here and the references are queued before they are checked.
    /// </summary>
    private IReadOnlyList<LevelAction> Actions(JsonElement? value, string place) =>
        Array(value, place).Select(a => Action(a.Value, a.Place)).ToList();

    private LevelAction Action(JsonElement action, string place)
    {
        Object(action, place);
        var kind = Name<LevelActionKind>(Required(action, place, "do"), Join(place, "do"));
        switch (kind)
        {
            case LevelActionKind.ShowObjective:
                var objectivePlace = Join(place, "objective");
                var index = Number(Required(action, place, "objective"), objectivePlace, 0f, int.MaxValue);
                // Lines count from 0 and must be whole: with 3 objectives, 0 to 2 pass, while 1.5
                // and 3 are refused.
                if (index != MathF.Floor(index) || index >= _objectiveCount)
                {
                    throw Fault(objectivePlace, $"there is no objective line {index} (the level has {_objectiveCount})");
                }

                return new LevelAction(kind, Objective: (int)index);
            case LevelActionKind.CompleteLevel:
                _completes = true;
                return new LevelAction(kind, Delay: Optional(action, "delay") is { } delay ? Number(delay, Join(place, "delay"), 0f, 60f) : 0f);
            case LevelActionKind.UnlockDoor:
                var door = Text(Required(action, place, "target"), Join(place, "target"));
                _references.Add((Join(place, "target"), door, Reference.LevelDoor));
                return new LevelAction(kind, Target: door);
            case LevelActionKind.Show:
            case LevelActionKind.Hide:
                var target = Text(Required(action, place, "target"), Join(place, "target"));
                _references.Add((Join(place, "target"), target, Reference.Thing));
                return new LevelAction(kind, Target: target);
            case LevelActionKind.PlaySound:
                return new LevelAction(kind, Sound: Name<LevelSound>(Required(action, place, "sound"), Join(place, "sound")));
            default:
                // Kinds that carry no data, such as FailLevel or ShowTimer, end here; a new kind
                // that needs a value must get its own case, or the value is dropped.
                return new LevelAction(kind);
        }
    }

    private void CheckReferences(LevelDefinition level)
    {
        var doors = level.Doors.Select(d => d.Door).ToHashSet(StringComparer.Ordinal);
        foreach (var (place, id, kind) in _references)
        {
            // A case matches only when its lookup fails, so a reference that resolves falls
            // through without effect.
            switch (kind)
            {
                case Reference.LevelDoor when !doors.Contains(id):
                    throw Fault(place, $"names no door of this level: \"{id}\" (a door must be listed under \"doors\" to be unlocked)");
                case Reference.Thing when !_ids.Contains(id):
                    throw Fault(place, $"names nothing: no item, drop place or trigger has the id \"{id}\"");
                case Reference.ThingOrDoor when !_ids.Contains(id) && !HouseDoors.All.Contains(id, StringComparer.Ordinal):
                    throw Fault(place, $"names nothing: no item, drop place, trigger or door of the house is called \"{id}\"");
                case Reference.DropPlace when !level.DropPlaces.Any(d => d.Id == id):
                    throw Fault(place, $"names no drop place: the level has none with the id \"{id}\"");
            }
        }

        // The second entry for a door is the one reported: a repeat of doors[0] at index 1 faults
        // at "doors[1].door".
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < level.Doors.Count; i++)
        {
            if (!seen.Add(level.Doors[i].Door))
            {
                throw Fault($"doors[{i}].door", $"the door \"{level.Doors[i].Door}\" is set up twice");
            }
        }
    }

    /// <summary>
    /// Says where a queued name is looked up: the ids of the file, its listed doors, the ids plus
    /// every house door, or its drop places alone.
    /// </summary>
    private enum Reference
    {
        Thing,
        LevelDoor,
        ThingOrDoor,
        DropPlace,
    }
}
