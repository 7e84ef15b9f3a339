/*
 * Loads the shipped level files and a folder of deliberately broken ones through LevelLibrary. The
 * shipped levels must have texts, a route whose targets exist, a stable order and, between them,
 * each item kind a player can carry. Each broken file must be refused with a LevelFileException
 * that names the file, the place in it and the reason.
 */
using TarvoloGame;

namespace NightNursery.Tests.Game;

public sealed class LevelFileTests
{
    /// <summary>
    /// The fixtures are read from beside the test assembly, so they have to be copied to the build
    /// output.
    /// </summary>
    private static readonly string BrokenFolder = Path.Combine(AppContext.BaseDirectory, "game", "fixtures", "levels");

    public static TheoryData<string> ShippedLevels()
    {
        var files = new TheoryData<string>();
        foreach (var path in LevelLibrary.Files(LevelLibrary.DefaultFolder))
        {
            // Only the file name goes into the case, which keeps test names free of machine paths;
            // the test joins it to the folder again.
            files.Add(Path.GetFileName(path));
        }

        return files;
    }

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void Every_shipped_level_loads_with_its_texts_and_a_route(string file)
    {
        var level = LevelLibrary.Load(Path.Combine(LevelLibrary.DefaultFolder, file));

        Assert.NotEmpty(level.Objectives);
        Assert.All(level.Objectives, text => Assert.False(string.IsNullOrWhiteSpace(text.Chinese)));
        Assert.NotEmpty(level.Route);
        // Steps that only walk, look or wait have no target and are left out. Drop steps are
        // included, since they keep their target in Interact as well.
        Assert.All(level.Route.Where(step => step.Interact is not null), step => Assert.Contains(step.Interact!, Targets(level)));
    }

    [Fact]
    public void The_levels_come_in_file_order()
    {
        var levels = LevelLibrary.LoadAll(LevelLibrary.DefaultFolder);

        Assert.True(levels.Count >= 3);
        Assert.Equal("level_01.json", levels[0].File);
        // The order is by ordinal comparison of names, so the zero in the number matters:
        // "level_02" comes before "level_10", but "level_2" would come after it.
        Assert.Equal(levels.Select(l => l.File).Order(StringComparer.Ordinal), levels.Select(l => l.File));
    }

    /// <summary>Every kind a player can pick up: the baby's own forms and the markers for doors, drop places and nothing are not items.</summary>
    public static TheoryData<InteractItems> PlayerItemKinds() =>
        [.. Enum.GetValues<InteractItems>().Except([InteractItems.Baby, InteractItems.DeadBaby, InteractItems.KillerBaby, InteractItems.DropPlace, InteractItems.Door, InteractItems.Nothing])];

    [Theory]
    [MemberData(nameof(PlayerItemKinds))]
    public void Every_item_kind_is_met_in_some_level(InteractItems kind)
    {
        var levels = LevelLibrary.LoadAll(LevelLibrary.DefaultFolder);

        // One level with the kind is enough. A kind added to the enum fails here until a level
        // uses it or the list above excludes it.
        Assert.Contains(levels, level => level.Items.Any(item => item.Kind == kind));
    }

    /// <summary>
    /// Each row gives a fixture's name, the expected place and a part of the reason. Places are
    /// paths with indexes from zero, so "items[0].kind" is the first item's kind; "(top)" stands
    /// for the file as a whole, and text that is not JSON is placed by line.
    /// </summary>
    [Theory]
    [InlineData("unknown_item_kind", "items[0].kind", "unknown InteractItems \"Bottle\"")]
    [InlineData("event_names_nothing", "dropPlaces[0].onAction[0].target", "names nothing")]
    [InlineData("missing_spawn", "spawn", "missing")]
    [InlineData("objective_out_of_range", "items[0].onAction[0].objective", "no objective line 3")]
    [InlineData("unknown_action", "items[0].onAction[0].do", "unknown LevelActionKind \"Explode\"")]
    [InlineData("unknown_house_door", "doors[0].door", "no door \"Attic\"")]
    [InlineData("unlocks_unlisted_door", "items[0].onAction[0].target", "names no door of this level")]
    [InlineData("key_names_nothing", "doors[0].key", "names nothing")]
    [InlineData("id_used_twice", "dropPlaces[0].id", "\"bottle\" is used twice")]
    [InlineData("drop_place_as_item", "items[0].kind", "belongs in dropPlaces")]
    [InlineData("never_completes", "(top)", "no event completes the level")]
    [InlineData("position_not_a_vector", "items[0].position", "three numbers")]
    [InlineData("route_names_nothing", "route[2].interact", "names nothing")]
    [InlineData("no_route", "route", "missing")]
    [InlineData("route_step_does_two_things", "route[1]", "a step does one thing")]
    [InlineData("route_drop_on_an_item", "route[1].drop", "names no drop place")]
    [InlineData("route_hold_unknown_button", "route[0].hold", "no button \"Fly\"")]
    [InlineData("route_waits_for_nothing", "route[0].wait", "cannot wait for \"dinner\"")]
    [InlineData("chinese_text_missing", "objectives[0].zh", "missing")]
    [InlineData("not_json", "line 4", "not valid JSON")]
    public void A_broken_level_is_refused_with_its_file_place_and_reason(string name, string place, string reason)
    {
        var error = Assert.Throws<LevelFileException>(() => LevelLibrary.Load(Path.Combine(BrokenFolder, name + ".json")));

        Assert.Equal(name + ".json", error.File);
        Assert.Equal(place, error.Place);
        Assert.Contains(reason, error.Reason, StringComparison.Ordinal);
        // The message has to start with file and place in this form, so that a level's writer can
        // find the mistake from the message alone.
        Assert.StartsWith($"{name}.json: {place}: ", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The names a route step may use: the ids of items, drop places and triggers in this level,
    /// plus all house doors, whether or not the level lists them.
    /// </summary>
    private static HashSet<string> Targets(LevelDefinition level) =>
        [.. level.Items.Select(i => i.Id), .. level.DropPlaces.Select(d => d.Id), .. level.Triggers.Select(t => t.Id), .. HouseDoors.All];
}
