/*
 * Checks that scene objects carrying body and collider components stay in step with the physics
 * world behind them. A test starts a headless engine first, builds its objects, steps the engine,
 * then compares transforms, component state and world queries. PhysicsSystem.Current gives access
 * to the world that the running engine uses. Floor and Ball build the common objects, and
 * PhysicsEventLog components record which callbacks arrived. Several tests assert before any step
 * to show that a change takes effect at once, so adding a step there would weaken them.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Engine.Scenes;
using Engine.Tests.Support;

namespace Engine.Tests.Physics.Components;

public class PhysicsComponentTests
{
    /// <summary>
    /// The slab is 1 high and centred at y = -0.5, so its top lies at y = 0 and its underside at y
    /// = -1. It has no body, which makes it static. Resting heights in the tests below are measured
    /// from that top.
    /// </summary>
    private static SceneObject Floor()
    {
        var floor = new SceneObject("floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<CuboidColliderComponent>().Size = new Vector3(40f, 1f, 40f);
        return floor;
    }

    /// <summary>
    /// The position is set before the components are added, so the body starts there. With the
    /// default radius a ball at rest on Floor has its centre at y = 0.5.
    /// </summary>
    private static SceneObject Ball(string name, Vector3 position, float radius = 0.5f)
    {
        var ball = new SceneObject(name);
        ball.Transform.Position = position;
        ball.AddComponent<PhysicsBodyComponent>();
        ball.AddComponent<BallColliderComponent>().Radius = radius;
        return ball;
    }

    [Fact]
    public void A_dropped_ball_object_comes_to_rest_on_a_floor_object_and_its_transform_follows()
    {
        using var engine = new HeadlessRunner();
        Floor();
        var ball = Ball("ball", new Vector3(1f, 3f, 0f));

        engine.StepSeconds(3);

        // The ideal height is the radius, 0.5. The range leaves room for 2 cm of sinking but only
        // 5 mm of hovering.
        Assert.InRange(ball.Transform.Position.Y, 0.48f, 0.505f);
        Assert.Equal(1f, ball.Transform.Position.X, 2);
        Assert.True(ball.GetComponent<PhysicsBodyComponent>()!.IsAsleep);
    }

    [Fact]
    public void Moving_objects_by_code_moves_their_bodies_and_static_colliders_at_once()
    {
        using var engine = new HeadlessRunner();
        var world = PhysicsSystem.Current.World;
        var wall = new SceneObject("wall");
        wall.AddComponent<CuboidColliderComponent>();
        var ball = Ball("ball", new Vector3(0f, 10f, 0f));
        ball.GetComponent<PhysicsBodyComponent>()!.AffectedByGravity = false;
        engine.Step();

        wall.Transform.Position = new Vector3(5f, 0f, 0f);
        // No step runs between the move and this ray, so a move that waited for the next step
        // would fail here. The unit box at x = 5 has its near face at 5 - 0.5 = 4.5.
        Assert.True(world.CastRay(new Vector3(0f, 0f, 0f), Vector3.UnitX, out var hit));
        Assert.Same(wall, hit.SceneObject);
        Assert.Equal(4.5f, hit.Distance, 3);

        ball.Transform.Position = new Vector3(-3f, 2f, 0f);
        engine.Step();
        // Exact equality works because the ball has no gravity and no velocity, so the step adds
        // nothing to the position set by code. Checking both sides shows that the step does not
        // write the old body position back to the transform.
        Assert.Equal(new Vector3(-3f, 2f, 0f), ball.GetComponent<PhysicsBodyComponent>()!.Body!.Position);
        Assert.Equal(new Vector3(-3f, 2f, 0f), ball.Transform.Position);
    }

    [Fact]
    public void Colliders_below_a_body_move_with_it_and_follow_their_object_scale()
    {
        using var engine = new HeadlessRunner();
        var cart = new SceneObject("cart");
        var body = cart.AddComponent<PhysicsBodyComponent>();
        body.AffectedByGravity = false;
        var wheel = new SceneObject("wheel");
        // Parenting without keeping the world placement makes the local values below count from
        // the cart, which puts the wheel 2 to its side.
        wheel.Transform.SetParent(cart.Transform, keepWorldPlacement: false);
        wheel.Transform.LocalPosition = new Vector3(2f, 0f, 0f);
        wheel.Transform.LocalScale = new Vector3(2f);
        var collider = wheel.AddComponent<CuboidColliderComponent>();

        body.Velocity = new Vector3(0f, 0f, 1f);
        engine.StepSeconds(1);

        Assert.Same(body, collider.AttachedBody);
        var z = cart.Transform.Position.Z;
        Assert.InRange(z, 0.95f, 1.05f);
        // The ray aims at the z the cart really reached, not at a nominal 1, so small losses
        // during the run cannot make it miss.
        Assert.True(PhysicsSystem.Current.World.CastRay(new Vector3(2f, 5f, z), -Vector3.UnitY, out var hit));
        Assert.Same(wheel, hit.SceneObject);
        Assert.Equal(4f, hit.Distance, 2);   // a unit box scaled by 2 has its top at y = 1
    }

    [Fact]
    public void Destroying_or_deactivating_an_object_takes_its_physics_out_of_the_world()
    {
        using var engine = new HeadlessRunner();
        var world = PhysicsSystem.Current.World;
        var crate = new SceneObject("crate");
        var body = crate.AddComponent<PhysicsBodyComponent>();
        crate.AddComponent<CuboidColliderComponent>();
        // Kept in a local because the component holds a different body once the object has been
        // switched off and on.
        var plain = body.Body!;
        engine.Step();

        crate.SetActive(false);
        Assert.True(plain.IsRemoved);
        // Asked without a step in between, so deactivation has to clear the world immediately. The
        // one step before moved the crate only slightly, and a crate still present would cover the
        // origin.
        Assert.False(world.TestSphere(Vector3.Zero, 0.1f));

        crate.SetActive(true);
        Assert.True(world.TestSphere(crate.Transform.Position, 0.1f));
        var second = body.Body!;

        crate.Destroy();
        // Destruction is checked only after a step, unlike deactivation above.
        engine.Step();
        Assert.True(second.IsRemoved);
        Assert.False(world.TestSphere(crate.Transform.Position, 0.1f));
    }

    [Fact]
    public void Loading_another_scene_takes_the_bodies_of_the_old_one_out_of_the_world()
    {
        using var engine = new HeadlessRunner();
        // The callback builds the scene content when Load runs, so the ball does not exist yet at
        // registration.
        SceneLoader.Register("Yard", _ => Ball("ball", new Vector3(0f, 5f, 0f)));
        SceneLoader.Register("Hall", _ => { });
        SceneLoader.Load("Yard");
        // The body is fetched while its scene is loaded, since the object can no longer be looked
        // up by name after the switch.
        var body = SceneObject.Find("ball")!.GetComponent<PhysicsBodyComponent>()!.Body!;
        engine.Step();

        SceneLoader.Load("Hall");
        engine.Step();

        Assert.True(body.IsRemoved);
        // The ray runs down the column where the ball was falling, so a leftover collider would be
        // hit.
        Assert.False(PhysicsSystem.Current.World.CastRay(new Vector3(0f, 10f, 0f), -Vector3.UnitY, out _));
    }

    [Fact]
    public void A_copied_object_gets_bodies_and_colliders_of_its_own()
    {
        using var engine = new HeadlessRunner();
        var original = Ball("ball", new Vector3(0f, 5f, 0f));
        // Set before cloning, so that the copy can only have this mass by taking it over from the
        // original.
        original.GetComponent<PhysicsBodyComponent>()!.Mass = 2f;

        var copy = original.Clone();
        copy.Transform.Position = new Vector3(4f, 5f, 0f);
        engine.Step(2);

        var a = original.GetComponent<PhysicsBodyComponent>()!;
        var b = copy.GetComponent<PhysicsBodyComponent>()!;
        Assert.NotSame(a.Body, b.Body);
        Assert.Equal(2f, b.Mass);
        Assert.NotSame(original.GetComponent<BallColliderComponent>()!.Collider, copy.GetComponent<BallColliderComponent>()!.Collider);
        // Being a different collider is not enough: it must also hang on the copy's own body and
        // not on the original's.
        Assert.Same(b.Body, copy.GetComponent<BallColliderComponent>()!.Collider!.Body);
        // Gravity changes only y, so x still shows the place given to the copy after cloning.
        Assert.Equal(4f, b.Body!.Position.X, 3);
    }

    [Fact]
    public void Settings_made_before_a_body_is_live_reach_it()
    {
        using var engine = new HeadlessRunner();
        var crate = new SceneObject("crate");
        // While the object is inactive the component has no body to pass values to, so it must
        // keep them until activation creates one.
        crate.SetActive(false);
        var body = crate.AddComponent<PhysicsBodyComponent>();
        body.Mass = 3f;
        body.Kinematic = true;
        body.Velocity = new Vector3(1f, 0f, 0f);
        Assert.Null(body.Body);

        crate.SetActive(true);

        Assert.Equal(3f, body.Body!.Mass);
        Assert.True(body.Body.Kinematic);
    }

    [Fact]
    public void Trigger_callbacks_reach_both_objects_and_the_body_above_a_child_collider()
    {
        // The zone spans z = 2 to 4 and the bumper has radius 0.3, so they overlap while the
        // bumper's centre is between 1.7 and 4.3. At 5 per second that is from about 0.34 s to
        // 0.86 s, and the run of 2 s covers both entry and exit.
        using var engine = new HeadlessRunner();
        var zone = new SceneObject("zone");
        zone.Transform.Position = new Vector3(0f, 0f, 3f);
        var zoneCollider = zone.AddComponent<CuboidColliderComponent>();
        zoneCollider.IsTrigger = true;
        zoneCollider.Size = new Vector3(2f);
        var zoneLog = zone.AddComponent<PhysicsEventLog>();

        var cart = new SceneObject("cart");
        var body = cart.AddComponent<PhysicsBodyComponent>();
        body.AffectedByGravity = false;
        // The cart has no collider of its own. What this log hears comes from the bumper, through
        // the body that the bumper belongs to.
        var cartLog = cart.AddComponent<PhysicsEventLog>();
        var bumper = new SceneObject("bumper");
        bumper.Transform.SetParent(cart.Transform, keepWorldPlacement: false);
        bumper.AddComponent<BallColliderComponent>().Radius = 0.3f;
        var bumperLog = bumper.AddComponent<PhysicsEventLog>();

        body.Velocity = new Vector3(0f, 0f, 5f);
        engine.StepSeconds(2);

        // The zone is told of the collider's object, the bumper, and not of the cart that carries
        // the body.
        Assert.Equal(["enter bumper", "exit bumper"], zoneLog.Changes());
        Assert.Equal(["enter zone", "exit zone"], cartLog.Changes());
        Assert.Equal(["enter zone", "exit zone"], bumperLog.Changes());
        Assert.Contains("stay zone", cartLog.Lines);
    }

    [Fact]
    public void Disabling_a_collider_inside_a_trigger_exits_and_a_failing_handler_does_not_stop_the_others()
    {
        using var engine = TestEngine.Start();
        var zone = new SceneObject("zone");
        var trigger = zone.AddComponent<CuboidColliderComponent>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(4f);
        // Throws from its trigger callbacks, while the second log on the same object must still
        // receive its own.
        var failing = zone.AddComponent<PhysicsEventLog>();
        failing.Throws = true;
        var zoneLog = zone.AddComponent<PhysicsEventLog>();
        var ball = Ball("ball", Vector3.Zero);
        ball.GetComponent<PhysicsBodyComponent>()!.AffectedByGravity = false;
        engine.Step(3);

        // The ball floats motionless in the zone, so the exit can only come from switching its
        // collider off.
        ball.GetComponent<BallColliderComponent>()!.Enabled = false;
        engine.Step(3);

        Assert.Equal(["enter ball", "exit ball"], zoneLog.Changes());
        // The engine files the exception under its own stage name, which differs from the handler
        // method's name TriggerEntered. The text matches the message thrown by PhysicsEventLog.
        Assert.Contains(engine.Runtime.HookFailures, f => f.Stage == "TriggerBegan" && f.Exception.Message.Contains("on purpose", StringComparison.Ordinal));
    }

    [Fact]
    public void Contact_callbacks_face_the_receiver()
    {
        using var engine = new HeadlessRunner();
        Floor();
        var ball = Ball("ball", new Vector3(0f, 1.5f, 0f));
        var ballLog = ball.AddComponent<PhysicsEventLog>();
        var floorLog = GameFloorLog();

        engine.StepSeconds(2);

        Assert.Equal("began floor", ballLog.Changes()[0]);
        // The normal points from the other object towards the receiver: up for the ball lying on
        // the floor, and down for the floor in its own report below. First is likewise the
        // receiver's own collider.
        Assert.True(Vector3.Distance(Vector3.UnitY, ballLog.Contacts[0].Normal) < 0.01f);
        Assert.Same(ball, ballLog.Contacts[0].First.SceneObject);
        Assert.Equal("began ball", floorLog.Changes()[0]);
        Assert.True(Vector3.Distance(-Vector3.UnitY, floorLog.Contacts[0].Normal) < 0.01f);

        PhysicsEventLog GameFloorLog() => SceneObject.Find("floor")!.AddComponent<PhysicsEventLog>();
    }

    [Fact]
    public void A_body_turned_by_code_every_frame_keeps_one_unbroken_contact_with_the_floor()
    {
        using var engine = new HeadlessRunner();
        Floor();
        var player = new SceneObject("player");
        player.Transform.Position = new Vector3(0f, 1.05f, 0f);
        var body = player.AddComponent<PhysicsBodyComponent>();
        body.LockRotation = true;
        player.AddComponent<CapsuleColliderComponent>();
        var log = player.AddComponent<PhysicsEventLog>();
        // Lets the capsule land first, so that its single begin is logged before the turning
        // starts.
        engine.StepSeconds(0.5);

        for (var i = 0; i < 120; i++)
        {
            player.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, i * 0.05f);
            // The vertical speed is passed through unchanged. Writing zero there would override
            // what gravity and the floor do to the body.
            body.Velocity = new Vector3(1f, body.Velocity.Y, 0f);
            engine.Step();
        }

        // Turning through code must not rebuild the contact, which would show up here as an end
        // and a second begin.
        Assert.Equal(["began floor"], log.Changes());
        Assert.InRange(player.Transform.Position.Y, 0.97f, 1.01f);
        Assert.InRange(player.Transform.Position.X, 1.5f, 2.1f);
    }

    [Fact]
    public void Colliders_take_their_object_layer_and_queries_honour_it()
    {
        using var engine = new HeadlessRunner();
        var world = PhysicsSystem.Current.World;
        var pane = new SceneObject("pane");
        pane.Transform.Position = new Vector3(0f, 0f, 3f);
        pane.AddComponent<CuboidColliderComponent>();

        // Changed after the collider was added, so the collider has to follow its object's layer
        // and not just read it once.
        pane.Layer = Layers.IgnoreCasts;
        engine.Step(2);

        // The default mask leaves this layer out. The second ray is the same but for its mask,
        // which proves the pane is there to be hit.
        Assert.False(world.CastRay(Vector3.Zero, Vector3.UnitZ, out _));
        Assert.True(world.CastRay(Vector3.Zero, Vector3.UnitZ, out _, mask: LayerMask.All));
    }

    [Fact]
    public void Ignored_collider_components_stay_ignored_after_being_disabled_and_enabled()
    {
        using var engine = new HeadlessRunner();
        var floor = Floor();
        var ball = Ball("ball", new Vector3(0f, 2f, 0f));
        var system = PhysicsSystem.Current;
        var floorCollider = floor.GetComponent<CuboidColliderComponent>()!;
        var ballCollider = ball.GetComponent<BallColliderComponent>()!;
        system.SetPairIgnored(floorCollider, ballCollider);

        // The ignore setting must survive this round trip, because it was made for the components.
        ballCollider.Enabled = false;
        ballCollider.Enabled = true;
        engine.StepSeconds(1.5);

        // The pair is asked for in the opposite order from the one it was set in, so order must
        // not matter.
        Assert.True(system.IsPairIgnored(ballCollider, floorCollider));
        // A ball held by the floor would stop near y = 0.5. Below -1 it has passed the underside
        // of the slab.
        Assert.True(ball.Transform.Position.Y < -1f);
    }
}
