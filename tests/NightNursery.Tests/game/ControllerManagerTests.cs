/*
 * Checks the player's hands without a window: picking up and dropping a prop, the washing
 * animation, and where the held prop sits in the picture. The constructor builds a headless
 * runtime, a book at Z 1.5 and a shelf at Z -1.5, then has ControllerManager.Build make the hands.
 * The tests turn the returned ray with Look, call it or the hands directly, and step frames before
 * reading states and poses. xUnit makes a new instance for each test, so each one gets its own
 * runtime, which Dispose ends. The hands are reached through a static slot, so the class runs in
 * the countdown collection, away from parallel tests.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using TarvoloGame;

namespace NightNursery.Tests.Game;

/// <summary>The hands as the gameplay scene builds them, with a book ahead of the view and a shelf to drop it on behind.</summary>
[Collection(CountdownCollection.Name)]
public sealed class ControllerManagerTests : IDisposable
{
    private readonly HeadlessRunner _runner = new();
    private readonly RaycasterScript _ray;
    private readonly ControllerManager _hands;
    private readonly SceneObject _book;

    public ControllerManagerTests()
    {
        // The runtime is made current before the scene objects are built, and the static CM is
        // read only after the build and one frame.
        _runner.Runtime.MakeCurrent();
        _book = Thing("Book", new Vector3(0f, 0f, 1.5f), InteractItems.Book);
        var shelf = Thing("Shelf", new Vector3(0f, 0f, -1.5f), InteractItems.DropPlace);
        new SceneObject(_runner.Runtime, "Placed book").Transform.SetParent(shelf.Transform, keepWorldPlacement: false);
        _ray = ControllerManager.Build(_runner.Runtime, new HouseMaterials(), new SceneObject(_runner.Runtime, "View"));
        _runner.Step();
        _hands = ControllerManager.CM!;
    }

    [Fact]
    public void Picking_up_shows_that_prop_alone_and_raises_the_hand_and_a_drop_clears_and_lowers_it()
    {
        // Carried and ThingsinHand must have equal lengths, because an index into the first is
        // compared below with the index of the shown prop.
        Assert.Equal(ControllerManager.Carried.Count, _hands.ThingsinHand.Length);
        Assert.All(_hands.ThingsinHand, p => Assert.False(p.ActiveSelf));

        // Yaw 0 faces +Z, where the book stands; the later yaw of 180 faces the shelf at -Z. The
        // second of frames after each action lets the hand finish its move before the pose is
        // read.
        Look(0f);
        _ray.PickAndDrop();
        _runner.StepSeconds(1);

        var book = Array.IndexOf([.. ControllerManager.Carried], InteractItems.Book);
        Assert.False(_book.ActiveSelf);
        Assert.Equal([ControllerManager.PropPrefix + InteractItems.Book], _hands.ThingsinHand.Where(p => p.ActiveSelf).Select(p => p.Name));
        Assert.Equal((book, true), (_hands.ObjectToActivate, _hands.hasPicked));
        Assert.True(_hands.Anim!.IsInState(HandAnimation.Hold));
        // The raised pose is compared within 0.01, while the lowered pose further down must match
        // exactly.
        Assert.True(Vector3.Distance(HandAnimation.HoldPose, _hands.Transform.LocalPosition) < 0.01f);
        Assert.True(_hands.Transform.Find(HandModel.Name)!.SceneObject.ActiveSelf);

        Look(180f);
        _ray.PickAndDrop();
        _runner.StepSeconds(1);

        Assert.All(_hands.ThingsinHand, p => Assert.False(p.ActiveSelf));
        Assert.True(_hands.Anim.IsInState(HandAnimation.Idle));
        Assert.Equal(HandAnimation.RestPose, _hands.Transform.LocalPosition);
        Assert.False(_hands.Transform.Find(HandModel.Name)!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_scene_event_hooks_wash_hide_the_third_prop_and_report_a_held_thing_after_ten_seconds()
    {
        using var log = Log.Capture();
        // The index counts from zero, so 2 is the third prop. It is shown by ThingInHand and must
        // be hidden again by the door and light hook.
        _hands.ObjectToActivate = 2;
        _hands.ThingInHand();
        _hands.Door_light_Interection();
        Assert.All(_hands.ThingsinHand, p => Assert.False(p.ActiveSelf));

        _hands.AnimationCounter = 1;
        _hands.SetAnimState();
        _runner.StepSeconds(1);
        Assert.True(_hands.Anim!.IsInState(HandAnimation.Washing));
        Assert.Equal((1, 0), (_hands.Anim.GetInt(ControllerManager.WashingParameter), _hands.Anim.GetInt(ControllerManager.ThingInHandParameter)));
        Assert.DoesNotContain("isActive", log.Messages(LogLevel.Info));

        // No frame runs between ThingInHand and the first wait, so the waits add up: nothing is
        // reported after 1 second, and the message is there after 1 + 9.1 = 10.1 seconds.
        _runner.StepSeconds(9.1);
        Assert.Contains("isActive", log.Messages(LogLevel.Info));

        _hands.AnimationCounter = 0;
        _hands.SetAnimState();
        _runner.StepSeconds(1);
        Assert.True(_hands.Anim.IsInState(HandAnimation.Idle));
    }

    [Theory]
    [InlineData(1280f, 720f)]
    [InlineData(720f, 1280f)]
    [InlineData(600f, 1400f)]
    [InlineData(300f, 1400f)]
    public void The_held_prop_stays_inside_the_picture_at_every_window_shape(float width, float height)
    {
        // Builds a second pair of hands under a view with its own camera. The anchor is looked up
        // through that view, so the pair from the constructor plays no part in the result.
        var view = new SceneObject(_runner.Runtime, "Eye");
        var camera = view.AddComponent<Camera>();
        camera.FieldOfView = 62f;
        ControllerManager.Build(_runner.Runtime, new HouseMaterials(), view);
        UISystem.Of(_runner.Runtime).ScreenSize = new Vector2(width, height);
        _runner.Step(2);

        var across = view.Transform.Find(ControllerManager.AnchorName)!.LocalPosition.X + HandAnimation.HoldPose.X;
        // Half the picture's width at the prop's depth is the tangent of half the 62 degree view,
        // times width over height, times depth. At 1280x720 the factor before depth is about 0.601
        // * 1.778 = 1.07, at 300x1400 only about 0.13.
        var halfWidth = MathF.Tan(31f * MathF.PI / 180f) * width / height * HandAnimation.HoldPose.Z;
        // The upper bound never falls below LeastAcross, so the range stays valid even where the
        // window is too narrow to leave the edge room.
        Assert.InRange(across, HandFraming.LeastAcross, MathF.Max(halfWidth - HandFraming.EdgeRoom, HandFraming.LeastAcross) + 0.001f);
        // A wide window must leave the prop exactly at the hold pose. For an upright one the value
        // is compared with itself, so only the range above constrains it.
        Assert.Equal(width > height ? HandAnimation.HoldPose.X : across, across);
    }

    public void Dispose() => _runner.Dispose();

    /// <summary>
    /// Sets the facing outright rather than adding to it, then runs two frames so the scene has
    /// updated with it before the caller picks or drops.
    /// </summary>
    private void Look(float yaw)
    {
        _ray.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        _runner.Step(2);
    }

    private SceneObject Thing(string name, Vector3 at, InteractItems kind)
    {
        var thing = new SceneObject(_runner.Runtime, name);
        thing.Transform.Position = at;
        var collider = thing.AddComponent<CuboidColliderComponent>();
        (collider.Size, collider.IsTrigger) = (new Vector3(0.4f), true);
        thing.AddComponent<ItemDetail>().ObjectName = kind;
        return thing;
    }
}
