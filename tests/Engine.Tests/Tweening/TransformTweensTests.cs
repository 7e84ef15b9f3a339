/*
 * Checks tweens on transforms as the headless runtime loop drives them, instead of updating a
 * manager by hand. Time advances by frames through Step, and the expected values treat 60 frames
 * as one second. The tests cover scaled and real time, world and local space, rotation paths, the
 * end of tweens whose object is destroyed, and a shake started from a sequence's callback.
 */
using Engine.Hosting;
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Tests.Support;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class TransformTweensTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void The_runtime_loop_moves_transform_tweens_on_scaled_or_real_time()
    {
        using var engine = new HeadlessRunner();
        var scaled = new SceneObject("scaled").Transform;
        var real = new SceneObject("real").Transform;
        scaled.TweenLocalPosition(new Vector3(6f, 0f, 0f), 1f);
        real.TweenScale(3f, 1f).UseUnscaledTime();

        engine.Step(30);
        // Half a second in, 0 to 6 has reached 3 and the scale from 1 to 3 has reached 2.
        Assert.Equal(3f, scaled.LocalPosition.X, 3);
        Assert.Equal(2f, real.LocalScale.X, 3);

        engine.Runtime.Time.TimeScale = 0f;
        // Only the unscaled tween gains these 0.25 s: 1 + 2 * 0.75 = 2.5.
        engine.Step(15);
        Assert.Equal(3f, scaled.LocalPosition.X, 3);
        Assert.Equal(2.5f, real.LocalScale.Y, 3);
    }

    [Fact]
    public void World_position_follows_the_parent_and_destroying_the_object_kills_its_tweens()
    {
        using var engine = new HeadlessRunner();
        var parent = new SceneObject("parent");
        parent.Transform.LocalPosition = new Vector3(10f, 0f, 0f);
        var child = new SceneObject("child");
        child.Transform.SetParent(parent.Transform, keepWorldPlacement: false);
        // The target is in world space. Under a parent at x = 10 it equals local (0, 4, 0), so
        // halfway the local position is (0, 2, 0).
        var tween = child.Transform.TweenPosition(new Vector3(10f, 4f, 0f), 0.5f);
        engine.Step(15);
        Assert.Equal(new Vector3(0f, 2f, 0f), child.Transform.LocalPosition);

        child.Destroy();
        engine.Step(2);

        Assert.False(tween.IsAlive);
        Assert.Equal(0, Tweens.Of(engine.Runtime).Count);
    }

    [Fact]
    public void A_full_path_turns_through_360_degrees_while_the_shortest_path_does_not_turn()
    {
        using var engine = new HeadlessRunner();
        var full = new SceneObject("full").Transform;
        var shortest = new SceneObject("shortest").Transform;
        // As an orientation, 360 degrees equals no turn at all. The full path therefore has to
        // interpolate the angles, giving 180 at the halfway point, while the default path finds
        // nothing to turn.
        full.TweenLocalRotation(new Vector3(0f, 360f, 0f), 1f, RotationPath.Full);
        shortest.TweenLocalRotation(new Vector3(0f, 360f, 0f), 1f);

        engine.Step(30);

        Assert.True(Rotations.Angle(full.LocalRotation, Rotations.FromEuler(0f, 180f, 0f)) < 0.5f, full.LocalEulerAngles.ToString());
        Assert.True(Rotations.Angle(shortest.LocalRotation, Quaternion.Identity) < 0.01f);
    }

    [Fact]
    public void A_sequence_of_transform_tweens_plays_in_the_loop_and_a_shake_returns_home()
    {
        using var engine = new HeadlessRunner();
        var panel = new SceneObject("panel").Transform;
        var background = new SceneObject("background").Transform;
        background.LocalPosition = new Vector3(1f, 2f, 3f);
        bool shaken = false;
        // The shake is created only when the second scale tween completes, at about frame 60, and
        // then runs for about 30 frames.
        Tweens.Current.Sequence()
            .Then(panel.TweenScale(Vector3.Zero, 0.5f))
            .Then(panel.TweenScale(Vector3.One, 0.5f).WhenCompleted(() =>
                background.ShakePosition(0.5f, new ShakeSettings(new Vector3(32f, 32f, 0f), 20, 0.6f)).WhenCompleted(() => shaken = true)));

        engine.Step(30);
        Assert.Equal(0f, panel.LocalScale.X, 3);
        // Frame 70 falls inside the shake; the next 30 frames carry the loop past its end.
        engine.Step(40);
        Assert.NotEqual(new Vector3(1f, 2f, 3f), background.LocalPosition);
        engine.Step(30);

        Assert.True(shaken);
        Assert.Equal(Vector3.One, panel.LocalScale);
        Assert.Equal(new Vector3(1f, 2f, 3f), background.LocalPosition);
    }
}
