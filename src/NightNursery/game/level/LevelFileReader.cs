/*
 * Turns the text of a level file into a LevelDefinition, or throws a LevelFileException at the
 * first fault found. Read parses the JSON and hands its root to a fresh reader, whose Level method
 * walks the sections and calls one method for each kind of entry. Those methods fill shared state
 * as they go: ids taken, names to look up, and whether a step completes the level. The objectives
 * must be read first and the references checked last, because steps depend on the objective count
 * and may name things defined later.
 */
using System.Text.Json;

namespace TarvoloGame;

/// <summary>
/// Reads one level file. Everything a level can get wrong is found here, at load, with the file, the
/// place in it and the reason, so a broken level never reaches the house half built.
/// </summary>
public sealed partial class LevelFileReader
{
    /// <summary>Half the span of the house's ground, in metres; anything placed further out is a typo.</summary>
    private const float HouseReach = 50f;

    private readonly string _file;
    private readonly HashSet<string> _ids = new(StringComparer.Ordinal);
    /// <summary>
    /// Names waiting for CheckReferences, each with the place to blame and the kind of thing it
    /// must be.
    /// </summary>
    private readonly List<(string Place, string Id, Reference Kind)> _references = [];
    /// <summary>
    /// Must be set before any step or route entry is read; at 0 every objective index would be
    /// refused.
    /// </summary>
    private int _objectiveCount;
    /// <summary>
    /// Set by a CompleteLevel step wherever it stands: on an item, drop place, trigger, door or the
    /// end of the cut scene.
    /// </summary>
    private bool _completes;

    /// <summary>
    /// Private because the collected ids and references belong to one file; Read makes a new reader
    /// each time, so ids may repeat between levels.
    /// </summary>
    private LevelFileReader(string file) => _file = file;

    /// <summary>Reads a level from its text; <paramref name="file"/> names it in every error.</summary>
    public static LevelDefinition Read(string file, string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        JsonDocument document;
        try
        {
            // Comments and trailing commas are accepted, which strict JSON forbids.
            document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            throw new LevelFileException(file, $"line {(e.LineNumber ?? 0) + 1}", "not valid JSON", e);
        }

        // Elements cannot be read once the document is disposed, so Level must have turned every
        // lazy list into a real one before it returns.
        using (document)
        {
            return new LevelFileReader(file).Level(document.RootElement);
        }
    }

    private LevelDefinition Level(JsonElement root)
    {
        Object(root, "(top)");
        var objectives = Array(Required(root, string.Empty, "objectives"), "objectives").Select(o => Texts(o.Value, o.Place)).ToList();
        if (objectives.Count == 0)
        {
            throw Fault("objectives", "needs at least the line shown at the start");
        }

        _objectiveCount = objectives.Count;
        var items = Array(Optional(root, "items"), "items").Select(i => Item(i.Value, i.Place)).ToList();
        var dropPlaces = Array(Optional(root, "dropPlaces"), "dropPlaces").Select(d => DropPlace(d.Value, d.Place)).ToList();
        var triggers = Array(Optional(root, "triggers"), "triggers").Select(t => Trigger(t.Value, t.Place)).ToList();
        var doors = Array(Optional(root, "doors"), "doors").Select(d => Door(d.Value, d.Place)).ToList();
        // The initialiser also reads steps and route entries, through CutScene and RouteStep, so
        // it too has to run before the checks below.
        var level = new LevelDefinition
        {
            File = _file,
            Spawn = Placement(Object(Required(root, string.Empty, "spawn"), "spawn"), "spawn"),
            TimeAllotted = Optional(root, "timeAllotted") is { } time ? Number(time, "timeAllotted", 10f, 3600f) : ConstData.LevelSeconds,
            Title = Texts(Required(root, string.Empty, "title"), "title"),
            PrimaryObjective = Texts(Required(root, string.Empty, "primaryObjective"), "primaryObjective"),
            Objectives = objectives,
            CutScene = Optional(root, "cutScene") is { } cut ? CutScene(Object(cut, "cutScene"), "cutScene") : null,
            FadeIn = Flag(root, string.Empty, "fadeIn"),
            TimerHidden = Flag(root, string.Empty, "timerHidden"),
            Items = items,
            DropPlaces = dropPlaces,
            Triggers = triggers,
            Doors = doors,
            Route = Array(Optional(root, "route"), "route").Select(r => RouteStep(r.Value, r.Place)).ToList(),
        };
        // Only now are all ids, doors and queued names known; checked earlier, a step naming a
        // later item would be refused.
        CheckReferences(level);
        if (!_completes)
        {
            throw Fault("(top)", "no event completes the level");
        }

        if (level.Route.Count == 0)
        {
            throw Fault("route", "missing: the level needs a route that plays it through");
        }

        return level;
    }

    private LevelItem Item(JsonElement item, string place)
    {
        Object(item, place);
        var id = Id(item, place);
        var kind = Name<InteractItems>(Required(item, place, "kind"), Join(place, "kind"));
        // These members of InteractItems are valid names, so Name lets them through, but they do
        // not describe something listed under "items".
        if (kind is InteractItems.DropPlace or InteractItems.Door or InteractItems.Nothing)
        {
            var where = kind == InteractItems.DropPlace ? "dropPlaces" : kind == InteractItems.Door ? "doors" : "nowhere: it marks the absence of an item";
            throw Fault(Join(place, "kind"), $"{kind} is not an item; it belongs in {where}");
        }

        return new LevelItem(id, kind, Placement(item, place), Flag(item, place, "hidden"), Actions(Optional(item, "onAction"), Join(place, "onAction")));
    }

    /// <summary>
    /// "shows" is the kind of item the filled place displays; unlike an item's "kind", it is not
    /// narrowed further here.
    /// </summary>
    private LevelDropPlace DropPlace(JsonElement drop, string place)
    {
        Object(drop, place);
        var id = Id(drop, place);
        var shows = Name<InteractItems>(Required(drop, place, "shows"), Join(place, "shows"));
        return new LevelDropPlace(id, shows, Placement(drop, place), Flag(drop, place, "hidden"), Actions(Optional(drop, "onAction"), Join(place, "onAction")));
    }

    private LevelTrigger Trigger(JsonElement trigger, string place)
    {
        Object(trigger, place);
        var id = Id(trigger, place);
        var size = Vector(Required(trigger, place, "size"), Join(place, "size"), HouseReach);
        // Vector allows -50 to 50 on each axis, so zero and negative sides have to be refused
        // separately; a side ends up above 0 and at most 50.
        if (size.X <= 0f || size.Y <= 0f || size.Z <= 0f)
        {
            throw Fault(Join(place, "size"), "every side must be longer than 0");
        }

        // Without a "tag" the zone reacts to "Player". Absent step lists become empty, so a
        // trigger may act on entering, on leaving or on both.
        return new LevelTrigger(
            id,
            Vector(Required(trigger, place, "center"), Join(place, "center"), HouseReach),
            size,
            Optional(trigger, "tag") is { } tag ? Text(tag, Join(place, "tag")) : "Player",
            Flag(trigger, place, "hidden"),
            Actions(Optional(trigger, "onEnter"), Join(place, "onEnter")),
            Actions(Optional(trigger, "onExit"), Join(place, "onExit")));
    }

    /// <summary>
    /// Doors are known by their house name and take no id, so they stay out of _ids;
    /// CheckReferences finds repeated ones itself.
    /// </summary>
    private LevelDoor Door(JsonElement door, string place)
    {
        Object(door, place);
        var namePlace = Join(place, "door");
        var name = Text(Required(door, place, "door"), namePlace);
        if (!HouseDoors.All.Contains(name, StringComparer.Ordinal))
        {
            throw Fault(namePlace, $"the house has no door \"{name}\" (it has {string.Join(", ", HouseDoors.All)})");
        }

        string? key = null;
        if (Optional(door, "key") is { } keyValue)
        {
            key = Text(keyValue, Join(place, "key"));
            // The key may be an item listed anywhere in the file, so its id is queued like the
            // target of a step.
            _references.Add((Join(place, "key"), key, Reference.Thing));
        }

        // Flag returns false for an absent value, so absence is tested first to let the house's
        // own default apply.
        var unlocked = Optional(door, "unlocked") is null ? !HouseDoors.StartsLocked(name) : Flag(door, place, "unlocked");
        // Open follows the lock when not given. A door that starts locked, with neither property
        // set, gives unlocked false and open false; with only "unlocked": true it also stands
        // open; with only "open": true it is refused below.
        var open = Optional(door, "open") is null ? unlocked : Flag(door, place, "open");
        if (open && !unlocked)
        {
            throw Fault(Join(place, "open"), "a locked door cannot stand open");
        }

        return new LevelDoor(name, unlocked, open, key, Actions(Optional(door, "onAction"), Join(place, "onAction")));
    }

    /// <summary>
    /// The caller has already checked that the value is an object. "captions" must be present but
    /// may be an empty list, in which case the scene runs its duration without text.
    /// </summary>
    private LevelCutScene CutScene(JsonElement cut, string place) => new(
        Number(Required(cut, place, "duration"), Join(place, "duration"), 0.5f, 120f),
        Array(Required(cut, place, "captions"), Join(place, "captions")).Select(c => Texts(c.Value, c.Place)).ToList(),
        Actions(Optional(cut, "onEnd"), Join(place, "onEnd")));

    /// <summary>
    /// Reads "position" and "yaw" directly from the parent object, not from a nested one, so items,
    /// drop places and the spawn share it. Yaw defaults to 0 and may run from -360 to 360.
    /// </summary>
    private LevelPlacement Placement(JsonElement parent, string place) => new(
        Vector(Required(parent, place, "position"), Join(place, "position"), HouseReach),
        Optional(parent, "yaw") is { } yaw ? Number(yaw, Join(place, "yaw"), -360f, 360f) : 0f);
}
