/*
 * Checks how objects and components are found through the hierarchy and across a whole runtime,
 * and how inactive, doomed and foreign objects affect the result. The tests build small object
 * trees and compare the returned references and their order. Static lookups on SceneObject search
 * the current runtime, so the result depends on which one is current. The marker classes carry no
 * behaviour and serve just as types to search for.
 */
using Engine.Core;
using Engine.Tests.Support;

namespace Engine.Tests.Core;

public class LookupTests
{
    [Fact]
    public void Component_lookup_on_children_and_parents_skips_inactive_objects_unless_asked()
    {
        using var engine = TestEngine.Start();
        var root = new SceneObject("root");
        var middle = new SceneObject("middle");
        middle.Transform.SetParent(root.Transform);
        var leaf = new SceneObject("leaf");
        leaf.Transform.SetParent(middle.Transform);
        var onLeaf = leaf.AddComponent<Marker>();
        // Added after the leaf's marker, so the expected lists show that results follow the
        // hierarchy and not the order of creation.
        var onRoot = root.AddComponent<Marker>();
        middle.AddComponent<OtherMarker>();

        // The search begins with the object itself. Middle has no Marker of its own, so the next
        // search goes down to the leaf.
        Assert.Same(onRoot, root.GetComponentInChildren<Marker>());
        Assert.Same(onLeaf, middle.GetComponentInChildren<Marker>());
        Assert.Same(onRoot, middle.GetComponentInParent<Marker>());
        Assert.Equal([onRoot, onLeaf], root.GetComponentsInChildren<Marker>());
        // Upward results run from the nearest object to the root.
        Assert.Equal([onLeaf, onRoot], leaf.GetComponentsInParent<Marker>());
        // An interface can be searched for as well. Middle's own OtherMarker matches, so the
        // search stops before the root's Marker.
        Assert.IsType<OtherMarker>(middle.GetComponentInParent<IMarker>());

        // This makes the leaf inactive in the hierarchy too, although its own flag is untouched.
        middle.SetActive(false);
        Assert.Equal([onRoot], root.GetComponentsInChildren<Marker>());
        Assert.Null(middle.GetComponentInChildren<Marker>());
        Assert.Same(onLeaf, middle.GetComponentInChildren<Marker>(includeInactive: true));
        Assert.Same(onRoot, leaf.GetComponentInParent<Marker>()); // the inactive leaf and middle are skipped
        Assert.Same(onLeaf, leaf.GetComponentInParent<Marker>(includeInactive: true));
        Assert.Null(leaf.GetComponentInParent<OtherMarker>());
    }

    [Fact]
    public void Global_lookups_find_by_name_tag_and_type_and_forget_destroyed_objects()
    {
        using var engine = TestEngine.Start();
        var first = new SceneObject("box") { Tag = "Item" };
        var second = new SceneObject("box") { Tag = "Item" };
        var hidden = new SceneObject("hidden") { Tag = "Item" };
        hidden.SetActive(false);
        first.AddComponent<Marker>();
        hidden.AddComponent<Marker>();

        // Both boxes match, and the one created first is returned.
        Assert.Same(first, SceneObject.Find("box"));
        Assert.Null(SceneObject.Find("hidden"));
        Assert.Equal([first, second], SceneObject.FindAllWithTag("Item"));
        Assert.Single(SceneObject.FindAll<Marker>());
        Assert.Equal(2, SceneObject.FindAll<Marker>(includeInactive: true).Count);

        first.Destroy();
        // A doomed object can still be found until the frame ends.
        Assert.Same(first, SceneObject.FindWithTag("Item"));
        engine.Step();
        Assert.Same(second, SceneObject.Find("box"));
        Assert.Same(second, SceneObject.FindWithTag("Item"));
        // A Marker remains on the hidden object, but inactive objects are left out by default.
        // ObjectCount does include that object, which gives 2.
        Assert.Null(SceneObject.FindFirst<Marker>());
        Assert.Equal(2, engine.Runtime.ObjectCount);
    }

    [Fact]
    public void Layers_and_tags_reject_bad_values()
    {
        using var engine = TestEngine.Start();
        var sceneObject = new SceneObject("a") { Layer = Layers.UserInterface };
        Assert.Throws<ArgumentOutOfRangeException>(() => sceneObject.Layer = 32);
        Assert.Throws<ArgumentException>(() => sceneObject.Tag = "");
        // The refused value 32 has not changed the layer, so it is still the one named "UI".
        Assert.True(LayerMask.Named("UI").Contains(sceneObject.Layer));
        Assert.False(LayerMask.All.Without(Layers.UserInterface).Contains(sceneObject.Layer));
        // An unknown name throws; it does not yield an empty mask.
        Assert.Throws<ArgumentException>(() => LayerMask.Named("NoSuchLayer"));
    }

    [Fact]
    public void Runtimes_in_one_process_keep_their_objects_apart()
    {
        using var outer = TestEngine.Start();
        new SceneObject("shared-name");
        var other = new EngineRuntime();
        // Objects created in this scope join the other runtime. Disposing the scope makes the
        // outer one current again.
        using (other.MakeCurrent())
        {
            Assert.Null(SceneObject.Find("shared-name"));
            var mine = new SceneObject("shared-name");
            Assert.Same(other, mine.Runtime);
            // CreateObject adds to the outer runtime although it is not current. The refused
            // parenting does not remove that object, hence the count of 2 below.
            Assert.Throws<ArgumentException>(() => mine.Transform.SetParent(outer.Runtime.CreateObject().Transform));
        }

        Assert.Same(outer.Runtime, EngineRuntime.Current);
        Assert.Equal(2, outer.Runtime.ObjectCount);
    }

    private interface IMarker;

    private sealed class Marker : Behaviour, IMarker;

    private sealed class OtherMarker : Behaviour, IMarker;
}
