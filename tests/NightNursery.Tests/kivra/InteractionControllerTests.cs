/*
 * Tests how the player finds an interactable in front of the camera and uses it, by tap or by
 * hold. Item places a box with a collider and a counting interactable where the spawn view hits
 * it; a sweep then puts it in InteractionData, and the interact input leads to OnInteract. One
 * frame has to pass after building before a candidate is there. Uses shows how often the
 * interaction ran, and HoldTimer shows how far a hold has come.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Physics;

namespace Kivra.Tests;

public class InteractionControllerTests
{
    [Fact]
    public void A_tap_interaction_runs_in_the_frame_of_the_press_and_again_after_a_new_press()
    {
        using var stage = new KivraStage();
        var player = stage.Spawn(Vector3.Zero);
        var lamp = Item(stage, "Lamp", new Vector3(0f, 1.6f, 1.2f), hold: false);
        stage.Step();
        Assert.Same(lamp, player.InteractionData.Interactable);

        stage.Input.Hold(Key.E);
        stage.Step();
        Assert.Equal(1, lamp.Uses);
        // The key stays down for another half second: a tap interaction answers the press, not the
        // held state.
        stage.StepSeconds(0.5);
        Assert.Equal(1, lamp.Uses);

        stage.Input.Release(Key.E);
        stage.Step();
        stage.Input.Hold(Key.E);
        stage.Step();
        Assert.Equal(2, lamp.Uses);
    }

    [Theory]
    [InlineData(1.0 / 60.0)]
    [InlineData(0.3)]
    public void A_hold_runs_on_the_first_frame_its_held_time_reaches_the_hold_duration(double frameSeconds)
    {
        using var stage = new KivraStage(frameSeconds);
        var player = stage.Spawn(Vector3.Zero);
        var toy = Item(stage, "Toy", new Vector3(0f, 1.6f, 1.2f), hold: true);
        stage.Step();

        stage.Input.Hold(Key.MouseLeft);
        var held = 0f;
        var frames = 0;
        // Mirrors the hold time in float and demands zero uses before each frame that is still
        // needed. At 0.3 s a frame the sum goes 0.3, 0.6, 0.9, 1.2, so the fourth frame triggers.
        // At 1/60 the count is about 60, and rounding decides the exact frame.
        while (held < 1f)
        {
            Assert.Equal(0, toy.Uses);
            stage.Step();
            held += (float)frameSeconds;
            frames++;
        }

        Assert.Equal(1, toy.Uses);
        Assert.True(frames > 1);
        Assert.False(player.Interaction.IsInteracting);
    }

    [Fact]
    public void Letting_go_early_uses_nothing_and_a_new_press_starts_the_hold_from_zero()
    {
        using var stage = new KivraStage();
        var player = stage.Spawn(Vector3.Zero);
        var toy = Item(stage, "Toy", new Vector3(0f, 1.6f, 1.2f), hold: true);
        stage.Step();

        stage.Input.Hold(Key.E);
        stage.StepSeconds(0.8);
        Assert.InRange(player.Interaction.HoldProgress, 0.75f, 0.85f);
        stage.Input.Release(Key.E);
        stage.Step();
        Assert.Equal(0f, player.Interaction.HoldTimer);

        stage.Input.Hold(Key.E);
        // Had the first 0.8 s been kept, this second stretch would pass 1 s and use the toy. From
        // zero it reaches 0.8, and the next 0.25 s brings it to 1.05.
        stage.StepSeconds(0.8);
        Assert.Equal(0, toy.Uses);
        stage.StepSeconds(0.25);
        Assert.Equal(1, toy.Uses);
    }

    [Fact]
    public void A_disabled_interactable_is_never_used_and_holding_on_it_does_not_count()
    {
        using var stage = new KivraStage();
        var player = stage.Spawn(Vector3.Zero);
        var toy = Item(stage, "Toy", new Vector3(0f, 1.6f, 1.2f), hold: true);
        toy.isInteractable = false;
        stage.Step();

        stage.Input.Hold(Key.E);
        // Twice the hold duration, yet the timer stays at zero. The toy is still reported as the
        // candidate, so being looked at and being usable are separate states.
        stage.StepSeconds(2);

        Assert.Equal(0, toy.Uses);
        Assert.Equal(0f, player.Interaction.HoldTimer);
        Assert.Same(toy, player.InteractionData.Interactable);
    }

    [Fact]
    public void Looking_from_one_interactable_to_the_next_switches_without_an_empty_frame_and_away_keeps_the_hold()
    {
        using var stage = new KivraStage();
        var player = stage.Spawn(Vector3.Zero);
        // The boxes are 0.4 wide and centred at -0.2 and 0.2, so they touch at X = 0 and leave no
        // gap for the sweep to fall through.
        var left = Item(stage, "Left", new Vector3(-0.2f, 1.6f, 1.2f), hold: true, width: 0.4f);
        var right = Item(stage, "Right", new Vector3(0.2f, 1.6f, 1.2f), hold: true, width: 0.4f);
        // Such strong smoothing makes the view follow the mouse almost at once. The 40 pixels to
        // the left are 6 degrees, and the 80 back to the right end 6 degrees on the other side.
        player.CameraController.smoothAmount = new Vector2(1000f, 1000f);
        stage.Input.MoveMouse(new Vector2(-40f, 0f));
        stage.Step(2);
        Assert.Same(left, player.InteractionData.Interactable);

        stage.Input.Hold(Key.E);
        stage.StepSeconds(0.5);
        var seen = new List<InteractableBase?>();
        stage.Input.MoveMouse(new Vector2(80f, 0f));
        for (var i = 0; i < 3; i++)
        {
            stage.Step();
            seen.Add(player.InteractionData.Interactable);
        }

        Assert.DoesNotContain(null, seen);
        Assert.Same(right, seen[^1]);

        // Up at the open sky: nothing is hit, so the candidate goes (a wall or floor would have kept it).
        stage.Input.MoveMouse(new Vector2(0f, -600f));
        stage.StepSeconds(1);
        Assert.True(player.InteractionData.IsEmpty());
        Assert.Equal(0, right.Uses);
        // Brings the view down by 80 degrees, back onto the right box, although 600 * 0.15 = 90
        // were asked for on the way up; the upward look stops at its limit.
        stage.Input.MoveMouse(new Vector2(0f, 80f / 0.15f));
        // E has been down throughout. The hold gathered 0.5 s on the left box and three frames on
        // the right one, and the second at the sky added nothing. Another 0.35 s makes about 0.9,
        // still short; the final 0.15 s passes 1.
        stage.StepSeconds(0.35);
        Assert.Equal(0, right.Uses);
        stage.StepSeconds(0.15);
        Assert.Equal(1, right.Uses);
        Assert.Equal(0, left.Uses);
    }

    [Fact]
    public void A_destroying_interactable_logs_its_name_and_is_gone_for_the_next_sweep()
    {
        using var stage = new KivraStage();
        var player = stage.Spawn(Vector3.Zero);
        var item = new SceneObject(stage.Runtime, "Rattle");
        item.Transform.Position = new Vector3(0f, 1.6f, 1.2f);
        item.Transform.LocalScale = new Vector3(0.3f);
        item.AddComponent<CuboidColliderComponent>();
        var destroyer = item.AddComponent<DestroyInteractable>();
        destroyer.holdInteract = false;
        stage.Step();
        using var log = Log.Capture();

        stage.Input.Tap(Key.E);
        // One frame handles the press and destroys the object, and the following one sweeps again
        // and must come back empty.
        stage.Step(2);

        Assert.Contains("INTERACTED: Rattle", log.Messages(LogLevel.Info));
        Assert.False(item.IsAlive());
        Assert.True(player.InteractionData.IsEmpty());
    }

    /// <summary>
    /// The collider is what the sweep can hit, so an item without it would never become a
    /// candidate. Width is adjustable so that two items can be set edge to edge.
    /// </summary>
    private static CountingInteractable Item(KivraStage stage, string name, Vector3 position, bool hold, float width = 0.3f)
    {
        var item = new SceneObject(stage.Runtime, name);
        item.Transform.Position = position;
        item.Transform.LocalScale = new Vector3(width, 0.3f, 0.3f);
        item.AddComponent<CuboidColliderComponent>();
        var interactable = item.AddComponent<CountingInteractable>();
        interactable.holdInteract = hold;
        return interactable;
    }

    private sealed class CountingInteractable : InteractableBase
    {
        public int Uses { get; private set; }

        public override void OnInteract() => Uses++;
    }
}
