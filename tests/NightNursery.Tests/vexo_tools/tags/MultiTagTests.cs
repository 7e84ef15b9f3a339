/*
 * Exercises MultiTag components, TagElement assets and the static MultiTagTools lookups against a
 * running stepped game. Tagged builds an object with a MultiTag, and the tests then query or
 * change it and compare results, registry order and logged messages. xUnit creates a new instance
 * of the class for each test case, so each case gets its own game and its own three tag assets,
 * and Dispose ends that game. Log.Capture must be open before the calls whose messages are
 * checked.
 */
using Engine.Core;
using Engine.Diagnostics;

namespace Vexo.Tools.Tests;

public sealed class MultiTagTests : IDisposable
{
    private readonly SteppedFrame _game = SteppedFrame.Start();
    private readonly TagElement _a = Tag("A");
    private readonly TagElement _b = Tag("B");
    private readonly TagElement _c = Tag("C");

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("A B", "A B", true)]
    [InlineData("A B", "", true)]
    [InlineData("A B", "A C", false)]
    [InlineData("A B", "B", true)]
    [InlineData("", "", true)]
    public void An_object_matches_a_list_of_tags_when_it_carries_every_one(string carried, string asked, bool matches)
    {
        // Dropping empty entries turns "" into no tags at all, so the last row compares an
        // untagged MultiTag with an empty request, which matches.
        var tags = Tagged("Crate", carried.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Pick).ToArray());
        var names = asked.Split(' ', StringSplitOptions.RemoveEmptyEntries);

        Assert.Equal(matches, MultiTagTools.CompareMultiTag(tags.SceneObject, names));
        Assert.Equal(matches, MultiTagTools.CompareMultiTag(tags, names.Select(Pick).ToList()));
        Assert.Equal(matches, MultiTagTools.CompareMultiTag(tags.Transform, names));
    }

    [Fact]
    public void An_object_without_a_multi_tag_matches_nothing_and_has_no_values_at_all()
    {
        var plain = new SceneObject(_game.Runtime, "Plain");
        var tags = Tagged("Crate", _a);
        // The empty slot goes straight into the list, to show that reading the values reports it
        // as "NULL" instead of skipping it.
        tags.elements.Add(null);

        // An empty request matches any object in the theory above, but here the component is
        // missing, and that alone makes the answer false.
        Assert.False(MultiTagTools.CompareMultiTag(plain, new List<string>()));
        Assert.Null(MultiTagTools.GetMultiTagsValues(plain));
        Assert.Null(MultiTagTools.GetMultiTags(plain.Transform));
        Assert.Equal(["A", "NULL"], MultiTagTools.GetMultiTagsValues(tags.SceneObject)!);
    }

    [Fact]
    public void Disabling_leaves_the_registry_at_once_and_enabling_again_joins_at_the_end()
    {
        var first = Tagged("First", _a);
        var second = Tagged("Second", _a);
        Assert.Equal([first.SceneObject, second.SceneObject], MultiTagTools.FindObjects("A"));

        first.SceneObject.SetActive(false);
        // No frame is stepped after SetActive, so leaving the registry has to happen inside that
        // call.
        Assert.Equal([second.SceneObject], MultiTagTools.FindObjects(_a));
        Assert.Same(second.SceneObject, MultiTagTools.FindObject("A"));

        first.SceneObject.SetActive(true);
        Assert.Equal([second.SceneObject, first.SceneObject], MultiTagTools.FindObjects(new List<string> { "A" }));
        first.SceneObject.Destroy();
        _game.Step(0.02f);
        Assert.Equal([second], MultiTagTools.All);
    }

    [Fact]
    public void A_duplicate_asset_is_refused_with_one_error_but_a_namesake_is_accepted()
    {
        var tags = Tagged("Crate", _a);
        // A separate asset with the same name: duplicates are judged by asset, not by text, so
        // only the second _a is refused.
        var namesake = Tag("A");
        using var log = Log.Capture();

        tags.AddTag(_a);
        tags.AddTag(namesake);

        Assert.Equal(["Trying to add a duplicate Tag Element of A"], log.Messages(LogLevel.Error));
        Assert.Equal([_a, namesake], tags.elements);
        Assert.True(tags.Contains(namesake));
        Assert.Same(_a, tags.FindElement("A"));
    }

    [Fact]
    public void Removing_or_reading_what_is_not_there_says_so()
    {
        var tags = Tagged("Crate", _a, _b);
        using var log = Log.Capture();

        // An unknown name throws, whereas an unknown asset, as with _c below, only logs a warning.
        var missing = Assert.Throws<ArgumentException>(() => tags.RemoveTag("Z"));
        var outside = Assert.Throws<ArgumentOutOfRangeException>(() => tags.GetElement(2));
        tags.RemoveTag(_c);
        tags.RemoveTag("A");

        Assert.Equal("No Tag Element Of Value Z Was Found In MultiTag Crate", missing.Message);
        Assert.StartsWith("Index 2 Out Of Tag Elements Range", outside.Message, StringComparison.Ordinal);
        Assert.Equal("index", outside.ParamName);
        Assert.Equal(["Trying To Remove Non-Added Tag C"], log.Messages(LogLevel.Warning));
        Assert.Equal([_b], tags.elements);
    }

    [Fact]
    public void Registering_twice_or_unregistering_a_stranger_is_reported_and_changes_nothing()
    {
        var tags = Tagged("Crate", _a);
        using var log = Log.Capture();

        // Adding the component already registered it, so this call is the duplicate. The first
        // UnRegisterThis then succeeds silently and the second finds nothing to remove.
        tags.RegisterThis();
        tags.UnRegisterThis();
        tags.UnRegisterThis();

        Assert.Equal(["Trying To Register Pre-Registerd MultiTag Crate", "Trying To UnRegister Non-Registered MultiTag Crate"], log.Messages(LogLevel.Error));
        Assert.Empty(MultiTagTools.All);
    }

    [Fact]
    public void Tag_values_compare_exactly_and_order_like_text()
    {
        Assert.True(_a.Equals("A"));
        Assert.False(_a.Equals("a"));
        Assert.True(_a.CompareTo("B") < 0);
        _a.Value = "Renamed";
        Assert.Equal("Renamed", _a.name);
    }

    private static TagElement Tag(string name) => new() { name = name };

    private TagElement Pick(string name) => name switch { "A" => _a, "B" => _b, _ => _c };

    private MultiTag Tagged(string name, params TagElement[] elements)
    {
        var tags = new SceneObject(_game.Runtime, name).AddComponent<MultiTag>();
        // Appending directly bypasses AddTag and its duplicate check. The component is already
        // registered by now, so lookups must read the list as it stands when they are asked.
        tags.elements.AddRange(elements);
        return tags;
    }
}
