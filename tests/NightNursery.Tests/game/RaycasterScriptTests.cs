/*
 * Exercises RaycasterScript by turning a view at the origin toward objects placed 1.5 units away
 * and reading what it targets, shows and does. The constructor builds the surroundings and the two
 * held-item slots for each test, and Dispose ends the runner. Look turns the view and steps the
 * engine, so the target is up to date before a test calls PickAndDrop. Picking up and dropping
 * only switch scene objects on and off, which is why the assertions compare ActiveSelf flags.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Engine.UI;
using TarvoloGame;

namespace NightNursery.Tests.Game;

/// <summary>The view's ray among a few things: a bottle ahead, a bare box to the right, a dead baby to the left, a drop place behind.</summary>
/// <remarks>Acting on an item reaches for the running gameplay handler, which is process-wide.</remarks>
[Collection(CountdownCollection.Name)]
public sealed class RaycasterScriptTests : IDisposable
{
    private readonly HeadlessRunner _runner = new();
    private readonly RaycasterScript _ray;
    private readonly SceneObject _bottle;
    private readonly SceneObject _drop;
    private readonly SceneObject _heldBottle;
    private readonly SceneObject _heldSpare;

    public RaycasterScriptTests()
    {
        // The runtime is made current before anything is built or stepped, since acting on an item
        // goes through process-wide state.
        _runner.Runtime.MakeCurrent();
        _bottle = Thing("Bottle", new Vector3(0f, 0f, 1.5f), InteractItems.BabyBottle);
        Thing("Box", new Vector3(1.5f, 0f, 0f), null);
        Thing("Dead baby", new Vector3(-1.5f, 0f, 0f), InteractItems.DeadBaby);
        _drop = Thing("Crib", new Vector3(0f, 0f, -1.5f), InteractItems.DropPlace);
        // The bottle that appears in the crib is already there as a hidden first child; a drop is
        // expected to show it, not to move the picked-up object.
        var placed = new SceneObject(_runner.Runtime, "Placed bottle");
        placed.Transform.SetParent(_drop.Transform, keepWorldPlacement: false);
        placed.SetActive(false);

        var view = new SceneObject(_runner.Runtime, "View");
        _ray = view.AddComponent<RaycasterScript>();
        _ray.InteractButton = new SceneObject(_runner.Runtime, "Interact");
        _ray.doorText = new SceneObject(_runner.Runtime, "Door text").AddComponent<Label>();
        // Both slots are entered for BabyBottle, at matching positions in the two lists, so a test
        // can tell whether a pick-up shows just the first match or every match.
        _heldBottle = Held("Held bottle");
        _heldSpare = Held("Held spare bottle");
        (_ray.PickableItemEnum, _ray.InteractItemobjects) = ([InteractItems.BabyBottle, InteractItems.BabyBottle], [_heldBottle, _heldSpare]);
        _runner.Step();
    }

    [Fact]
    public void Looking_away_or_at_a_bare_object_hides_the_button_but_keeps_the_target()
    {
        Look(0f);
        Assert.Equal((InteractItems.BabyBottle, _bottle, true), (_ray.HitItem, _ray.HittedObject, _ray.InteractButton!.ActiveSelf));

        // At 90 degrees the ray meets the box, which has a collider but no ItemDetail. HitItem and
        // HittedObject keep the bottle, so the button's state alone tells that nothing can be used
        // now.
        Look(90f);
        Assert.Equal((InteractItems.BabyBottle, _bottle, false), (_ray.HitItem, _ray.HittedObject, _ray.InteractButton.ActiveSelf));

        // Almost straight up there is no object at all, and a miss must behave like the bare box.
        Look(0f, pitch: -80f);
        Assert.Equal((_bottle, false), (_ray.HittedObject, _ray.InteractButton.ActiveSelf));

        Look(0f);
        Assert.True(_ray.InteractButton.ActiveSelf);
    }

    [Theory]
    [InlineData(90f, 0f)]
    [InlineData(0f, -80f)]
    public void Interact_works_only_what_the_ray_is_on_now(float yaw, float pitch)
    {
        Look(0f);
        Look(yaw, pitch);
        // The bottle is still the remembered target here, so a pick-up that trusted HittedObject
        // alone would take it from behind the player's view.
        _ray.PickAndDrop();
        Assert.Equal((true, false, false), (_bottle.ActiveSelf, _heldBottle.ActiveSelf, _ray.IsItemPicked));

        Look(0f);
        _ray.PickAndDrop();
        Assert.Equal((false, true), (_bottle.ActiveSelf, _ray.IsItemPicked));
    }

    [Fact]
    public void A_dead_baby_is_never_a_target()
    {
        // The bottle is targeted first so that the null below proves the dead baby clears the
        // target, unlike a bare object, which leaves it in place.
        Look(0f);
        Look(-90f);

        Assert.Equal((InteractItems.Nothing, null, false), (_ray.HitItem, _ray.HittedObject, _ray.InteractButton!.ActiveSelf));
    }

    [Fact]
    public void A_door_reads_locked_until_its_key_is_found_and_a_wall_in_between_puts_its_label_away()
    {
        var hinge = new SceneObject(_runner.Runtime, "Hinge");
        var door = hinge.AddComponent<InteractionAble>();
        door.unlocked = false;
        var leaf = Thing("Leaf", new Vector3(0f, 1.5f, 0f), InteractItems.Door);
        // The collider and ItemDetail sit on the leaf while InteractionAble sits on its parent, so
        // the door has to be found from the hit object upward. Keeping the world placement leaves
        // the leaf 1.5 units overhead.
        leaf.Transform.SetParent(hinge.Transform, keepWorldPlacement: true);

        Look(0f, pitch: -90f);
        Assert.True(_ray.IsDoor);
        Assert.Equal("Close door", _ray.doorText!.Text);

        // The view does not turn between the two label checks, so the text must follow the door's
        // state while the ray rests on it.
        door.Key();
        _runner.Step();
        Assert.Equal("Open door", _ray.doorText.Text);

        // Turned to a bare box, the door is neither offered nor worked.
        Look(90f);
        _ray.PickAndDrop();
        Assert.Equal((false, false, false), (_ray.doorText.SceneObject.ActiveSelf, _ray.InteractButton!.ActiveSelf, door.isOpen));

        // The same call that did nothing at the box opens the door once the ray is back on the
        // leaf.
        Look(0f, pitch: -90f);
        _ray.PickAndDrop();
        Assert.True(door.isOpen);
    }

    [Theory]
    [InlineData(RaycasterScript.DoorOpenLabel, "Open door", "开门")]
    [InlineData(RaycasterScript.DoorLockedLabel, "Close door", "关门")]
    public void The_door_label_speaks_the_game_language(string key, string english, string chinese) =>
        Assert.Equal((english, chinese), (MenuTexts.Get(key, chinese: false), MenuTexts.Get(key, chinese: true)));

    [Fact]
    public void An_item_in_hand_goes_only_onto_a_drop_place_which_then_takes_nothing_more()
    {
        Look(0f);
        _ray.PickAndDrop();
        // One pick-up hides the bottle in the world and shows the first held slot only; the spare
        // with the same item kind stays hidden.
        Assert.Equal((false, true, false, true), (_bottle.ActiveSelf, _heldBottle.ActiveSelf, _heldSpare.ActiveSelf, _ray.IsItemPicked));

        // Aiming at a bare box with the bottle in hand is a drop that does nothing.
        Look(90f);
        _ray.PickAndDrop();
        Assert.True(_ray.IsItemPicked);

        Look(180f);
        _ray.PickAndDrop();
        Assert.Equal((true, false, false), (_drop.Transform.GetChild(0).SceneObject.ActiveSelf, _heldBottle.ActiveSelf, _ray.IsItemPicked));
        // With its collider off, the crib can no longer be hit by the ray, which is how it refuses
        // a second item.
        Assert.False(_drop.GetComponent<ColliderComponent>()!.Enabled);
    }

    public void Dispose() => _runner.Dispose();

    private void Look(float yaw, float pitch = 0f)
    {
        // Yaw 0 faces the bottle on +Z, 90 the box on +X, -90 the dead baby and 180 the crib; a
        // negative pitch looks up.
        _ray.Transform.EulerAngles = new Vector3(pitch, yaw, 0f);
        _runner.Step(2);
    }

    /// <summary>
    /// A null kind gives a solid collider without ItemDetail, the bare object of these tests; any
    /// other kind gives a trigger that carries the item.
    /// </summary>
    private SceneObject Thing(string name, Vector3 at, InteractItems? kind)
    {
        var thing = new SceneObject(_runner.Runtime, name);
        thing.Transform.Position = at;
        var collider = thing.AddComponent<CuboidColliderComponent>();
        (collider.Size, collider.IsTrigger) = (new Vector3(0.4f), kind is not null);
        if (kind is { } k)
        {
            thing.AddComponent<ItemDetail>().ObjectName = k;
        }

        return thing;
    }

    private SceneObject Held(string name)
    {
        var held = new SceneObject(_runner.Runtime, name);
        held.SetActive(false);
        return held;
    }
}
