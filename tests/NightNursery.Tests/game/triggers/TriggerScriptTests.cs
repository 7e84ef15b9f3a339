/*
 * Runs trigger scripts against a real physics step: a box stands at the origin as the zone, and a
 * ball starts above it. Zone and Ball build the two, and each test attaches the scripts and sets
 * the ball moving. Counters, the captured log and the active state of an object show what the
 * scripts heard.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Physics;
using TarvoloGame;

namespace NightNursery.Tests.Game.Triggers;

/// <summary>
/// A ball falls onto (or into) a box and is then lifted away: the trigger scripts on the box hear the
/// real overlaps and contacts of the physics step.
/// </summary>
public sealed class TriggerScriptTests
{
    public static TheoryData<bool, bool, string, int> Cases() => new()
    {
        // zone is a trigger?, handler listens to contacts?, the ball's tag, enters and exits seen
        { true, false, "Player", 1 },
        { true, false, "Untagged", 0 },
        { false, true, "Player", 1 },
        { false, true, "Untagged", 0 },
        // Each mode ignores the other kind of meeting.
        { true, true, "Player", 0 },
        { false, false, "Player", 0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Enter_and_exit_fire_once_each_for_the_tag_and_kind_of_meeting_the_zone_listens_for(bool zoneIsTrigger, bool isCollider, string tag, int expected)
    {
        using var runner = new HeadlessRunner();
        var zone = Zone(runner, zoneIsTrigger);
        var handler = zone.AddComponent<SimpleTriggerHandler>();
        handler.isCollider = isCollider;
        var (enters, exits) = (0, 0);
        handler.OnEnter = () => enters++;
        handler.OnExit = () => exits++;

        var ball = Ball(runner, tag);
        ball.AffectedByGravity = true;
        // The ball's underside starts 0.7 m above the box. At 9.81 m/s² it needs about 0.38 s to
        // arrive, and after 0.5 s it has fallen about 1.2 m, so in a trigger zone it is still
        // inside and no exit may have been counted.
        runner.StepSeconds(0.5);
        Assert.Equal((expected, 0), (enters, exits));

        ball.AffectedByGravity = false;
        // Setting the velocity replaces the fall, and without gravity the ball rises about 5 m,
        // well clear of the box.
        ball.Velocity = new Vector3(0f, 5f, 0f);
        runner.StepSeconds(1);
        Assert.Equal((expected, expected), (enters, exits));
    }

    [Fact]
    public void The_cat_zones_log_who_came_raise_their_event_for_anyone_and_bring_the_cat_out()
    {
        using var runner = new HeadlessRunner();
        using var log = Log.Capture();
        var zone = Zone(runner, isTrigger: true);
        var events = zone.AddComponent<VTriggerEvent>();
        var raised = 0;
        events.onEnter = () => raised++;
        var cat = new SceneObject(runner.Runtime, "Cat");
        cat.SetActive(false);
        zone.AddComponent<TriggerActionScript>().cat = cat;

        // Each ball sinks 1.5 m to a height of 0.5, inside the zone, and is destroyed before the
        // next one comes, so the two visits stay separate.
        foreach (var tag in new[] { VTriggerEvent.CatTag, "Untagged" })
        {
            var ball = Ball(runner, tag);
            ball.Velocity = new Vector3(0f, -5f, 0f);
            runner.StepSeconds(0.3);
            ball.SceneObject.Destroy();
            runner.Step();
        }

        // Other info messages are filtered out; the two that remain must come in the order of the
        // balls, the cat's tag first.
        Assert.Equal(["Cat", "Trigger"], log.Messages(LogLevel.Info).Where(m => m is "Cat" or "Trigger"));
        Assert.Equal(2, raised);
        Assert.True(cat.ActiveSelf);
    }

    [Fact]
    public void DebuggerString_writes_its_text_to_the_log()
    {
        using var runner = new HeadlessRunner();
        using var log = Log.Capture();
        new SceneObject(runner.Runtime, "Zone").AddComponent<SimpleTriggerHandler>().DebuggerString("door reached");

        Assert.True(log.Contains(LogLevel.Info, "door reached"));
    }

    private static SceneObject Zone(HeadlessRunner runner, bool isTrigger)
    {
        var zone = new SceneObject(runner.Runtime, "Zone");
        var box = zone.AddComponent<CuboidColliderComponent>();
        (box.Size, box.IsTrigger) = (new Vector3(2f), isTrigger);
        return zone;
    }

    private static PhysicsBodyComponent Ball(HeadlessRunner runner, string tag)
    {
        var ball = new SceneObject(runner.Runtime, "Ball") { Tag = tag };
        ball.Transform.Position = new Vector3(0f, 2f, 0f);
        var body = ball.AddComponent<PhysicsBodyComponent>();
        // Without gravity the ball hangs at its start until a test gives it weight or a velocity.
        body.AffectedByGravity = false;
        ball.AddComponent<BallColliderComponent>().Radius = 0.3f;
        return body;
    }
}
