/*
 * Plays the gameplay scene through its on-screen controls and checks what they do to the player,
 * the view, the prompt and the pause screen. Open loads the scene with a chosen kind of input and
 * screen size and hands back the runner, which each test disposes. The left mouse button plays the
 * finger: Touch presses it on a control, Drag moves the pointer while it is down, and Release
 * lifts it, each running a frame so the scene sees the change. Offsets are measured from the
 * control's centre, so the tests do not depend on where the layout puts it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Scenes;
using Engine.UI;
using Kivra;
using TarvoloGame;

namespace NightNursery.Tests.Game;

/// <summary>The gameplay scene's on-screen controls, worked with a pointer as a finger would.</summary>
[Collection(CountdownCollection.Name)]
public sealed class GameplayControlsTests
{
    /// <summary>
    /// The probe counts presses of the Interact button for the whole walk. The count must stay
    /// zero, which shows that a finger on the stick is not also read as using something.
    /// </summary>
    [Fact]
    public void A_touch_on_the_move_stick_walks_the_player_and_does_not_use_what_it_aims_at()
    {
        using var runner = Open(touchScreen: true, out var controls);
        var body = SceneObject.FindFirst<FirstPersonController>()!.Transform;
        var start = body.Position;
        var interactions = 0;
        var probe = new SceneObject(runner.Runtime, "Probe").AddComponent<InteractProbe>();
        probe.Pressed = () => interactions++;

        var stick = Piece(controls, GameplayControls.MoveStickName);
        Touch(runner, stick, Vector2.Zero);
        // Positive Y is up on the control, so this pushes the stick forward and holds it there for
        // the two seconds that follow.
        Drag(runner, stick, new Vector2(0f, 90f));
        runner.StepSeconds(2);
        Release(runner, stick);

        var walked = body.Position - start;
        Assert.True(walked.Length() > 1.5f, $"the player moved {walked}");
        Assert.Equal(0, interactions);
    }

    [Fact]
    public void A_tap_on_run_keeps_the_player_running_while_the_stick_steers_until_the_next_tap()
    {
        using var runner = Open(touchScreen: true, out var controls);
        var body = SceneObject.FindFirst<FirstPersonController>()!.Transform;
        var stick = Piece(controls, GameplayControls.MoveStickName);
        var run = Piece(controls, GameplayControls.RunButtonName);
        // Measures speed as ground covered in exactly one second. The 0.6 seconds before it let
        // the player get up to pace, height is left out, and the second after release brings the
        // player to rest so the next measurement starts afresh.
        float Walk()
        {
            Touch(runner, stick, Vector2.Zero);
            Drag(runner, stick, new Vector2(0f, 100f));
            runner.StepSeconds(0.6);
            var before = body.Position;
            runner.StepSeconds(1);
            var speed = Vector3.Distance(body.Position with { Y = 0f }, before with { Y = 0f });
            Release(runner, stick);
            runner.StepSeconds(1);
            return speed;
        }

        var walking = Walk();
        // The finger is lifted before the second walk begins, so running there depends on the
        // button staying on by itself.
        Touch(runner, run, Vector2.Zero);
        Release(runner, run);
        var running = Walk();

        // The two ranges do not meet, so a run that had no effect would fail the second check.
        Assert.InRange(walking, 1.6f, 2.1f);
        Assert.InRange(running, 2.6f, 3.1f);
        Assert.True(run.GetComponent<TouchButton>()!.IsOn);
    }

    [Fact]
    public void A_drag_on_the_look_area_turns_the_view()
    {
        using var runner = Open(touchScreen: true, out var controls);
        var rig = SceneObject.FindFirst<CameraController>()!.Transform;
        var before = rig.Rotation;

        var look = Piece(controls, GameplayControls.LookAreaName);
        Touch(runner, look, Vector2.Zero);
        Drag(runner, look, new Vector2(60f, 0f));
        runner.StepSeconds(0.5);
        Release(runner, look);

        // For unit rotations the dot product is the cosine of half the angle between them, and 1
        // means no turn. Below 0.99 the view has turned by more than about 16 degrees.
        Assert.True(Quaternion.Dot(before, rig.Rotation) < 0.99f, "the view did not turn");
    }

    [Fact]
    public void With_a_mouse_the_controls_stay_away_until_a_finger_touches_and_cut_scenes_and_failure_put_them_away()
    {
        using var runner = Open(touchScreen: false, out var controls);
        Assert.False(controls.touchControls!.ActiveInHierarchy);
        Assert.Equal(CursorLockMode.Locked, runner.Runtime.Input.CursorLock);

        // The touch is over by the second frame, yet the controls must stay shown and the cursor
        // stay free afterwards.
        runner.Input.Touch(1);
        runner.Step();
        runner.Input.Touch(0);
        runner.Step();
        Assert.True(controls.touchControls.ActiveInHierarchy);
        Assert.Equal(CursorLockMode.None, runner.Runtime.Input.CursorLock);
        var handler = GameplayScript_Handler.gsh!;
        // Counts only handler buttons that sit directly under the touch controls and are really
        // visible, parents included.
        Assert.Equal(6, handler.gpButtons.Count(b => b.Transform.Parent == controls.touchControls.Transform && b.ActiveInHierarchy));

        // As the item ray shows it when the view aims at something to use (the ray itself held still).
        SceneObject.FindFirst<RaycasterScript>()!.Enabled = false;
        controls.interactPrompt!.SetActive(true);
        runner.Step();
        // White is the untinted colour, so any other colour shows that the face has reacted to the
        // prompt being up.
        Assert.NotEqual(Vector4.One, controls.interactFace!.Color);

        handler.HideButtons();
        Assert.DoesNotContain(handler.gpButtons, b => b.ActiveInHierarchy);
        handler.ShowButtons();
        Assert.Equal(6, handler.gpButtons.Count(b => b.ActiveInHierarchy));
    }

    [Fact]
    public void The_interact_prompt_shows_the_key_letter_with_a_keyboard_and_a_tap_mark_once_a_finger_touches()
    {
        using var runner = Open(touchScreen: false, out var controls);
        SceneObject.FindFirst<RaycasterScript>()!.Enabled = false;
        var prompt = controls.interactPrompt!;
        // Shown looks at the whole parent chain, so the prompt must be active itself before either
        // of its parts can count as shown.
        prompt.SetActive(true);
        runner.Step();
        bool Shown(string part) => prompt.Transform.Find(part)!.SceneObject.ActiveInHierarchy;
        Assert.True(Shown(GameplayHud.PromptKeyName));
        Assert.False(Shown(GameplayHud.PromptTapName));

        runner.Input.Touch(1);
        runner.Step();
        runner.Input.Touch(0);
        runner.Step();

        Assert.False(Shown(GameplayHud.PromptKeyName));
        Assert.True(Shown(GameplayHud.PromptTapName));
    }

    [Fact]
    public void The_pause_button_pauses_and_stays_when_a_cut_scene_puts_the_play_controls_away()
    {
        using var runner = Open(touchScreen: true, out var controls);
        var handler = GameplayScript_Handler.gsh!;
        var pause = Piece(controls, GameplayControls.PauseButtonName);

        // The pause button must survive HideButtons, or a player could not pause during a cut
        // scene.
        handler.HideButtons();
        Assert.True(pause.ActiveInHierarchy);
        // The press is made by hand because Release also reads a TouchControl from the piece,
        // which this test does not rely on.
        PointAt(runner, pause, Vector2.Zero);
        runner.Input.Hold(Key.MouseLeft);
        runner.Step(2);
        runner.Input.Release(Key.MouseLeft);
        runner.Step(2);

        Assert.True(handler.pauseScreen!.ActiveSelf);
    }

    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(720, 1280, true)]
    [InlineData(1080, 2400, true)]
    public void No_two_controls_overlap_on_a_wide_or_an_upright_screen(int width, int height, bool upright)
    {
        using var runner = Open(touchScreen: true, out var controls, new Vector2(width, height));

        Assert.Equal(upright, controls.IsUpright);
        // The look area is left out, so the other controls may lie on top of it.
        var pieces = Enumerable.Range(0, controls.touchControls!.Transform.ChildCount)
            .Select(i => controls.touchControls.Transform.GetChild(i).SceneObject)
            .Where(o => o.Name != GameplayControls.LookAreaName)
            .Select(o => (o.Name, Box: ScreenBox(o)))
            .ToList();
        var screen = new Vector2(width, height);
        foreach (var (name, box) in pieces)
        {
            Assert.True(box.Min.X >= 0f && box.Min.Y >= 0f && box.Max.X <= screen.X && box.Max.Y <= screen.Y, $"{name} leaves the screen");
            // Each pair is met twice, once from either side. Pieces are told apart by name, so two
            // with the same name would not be compared with each other.
            foreach (var (other, otherBox) in pieces.Where(p => p.Name != name))
            {
                // Two boxes are apart if one ends before the other begins on either axis. A shared
                // edge is allowed: X from 10 to 50 beside X from 50 to 90 passes.
                var apart = box.Max.X <= otherBox.Min.X || otherBox.Max.X <= box.Min.X || box.Max.Y <= otherBox.Min.Y || otherBox.Max.Y <= box.Min.Y;
                Assert.True(apart, $"{name} overlaps {other} at {width}x{height}");
            }
        }
    }

    /// <summary>
    /// Touch mode and screen size are set before the scene loads, so it is built for them from the
    /// start. The controls are looked up only after three frames, and the caller must dispose the
    /// runner.
    /// </summary>
    private static HeadlessRunner Open(bool touchScreen, out GameplayControls controls, Vector2? screen = null)
    {
        ConstData.Reset();
        var catalog = new SceneCatalog();
        GameScenes.Register(catalog);
        var runner = new HeadlessRunner(new HeadlessRunnerOptions { Catalog = catalog, FrameSeconds = 0.02 });
        runner.Runtime.MakeCurrent();
        runner.Runtime.Input.TouchScreen = touchScreen;
        if (screen is { } size)
        {
            UISystem.Of(runner.Runtime).ScreenSize = size;
        }

        runner.LoadScene(GameplayScene.Name);
        runner.Step(3);
        controls = SceneObject.FindFirst<GameplayControls>()!;
        return runner;
    }

    private static SceneObject Piece(GameplayControls controls, string name) => controls.touchControls!.Transform.Find(name)!.SceneObject;

    /// <summary>
    /// Carries two opposite corners of the piece to screen space and sorts them on each axis, so
    /// the result is ordered even if the transform flips the piece. Two corners are enough only
    /// while the piece is not rotated.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) ScreenBox(SceneObject piece)
    {
        var rect = piece.GetComponent<UIRect>()!.Rect;
        var a = piece.Transform.TransformPoint(new Vector3(rect.Min, 0f));
        var b = piece.Transform.TransformPoint(new Vector3(rect.Max, 0f));
        return (new Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y)), new Vector2(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)));
    }

    /// <summary>Puts the pointer on the piece's centre moved by <paramref name="offset"/> (its own units, Y up).</summary>
    private static void PointAt(HeadlessRunner runner, SceneObject piece, Vector2 offset)
    {
        var screen = piece.Transform.TransformPoint(new Vector3(piece.GetComponent<UIRect>()!.Rect.Center + offset, 0f));
        // The UI measures Y upwards and the mouse measures it downwards, so Y is taken from the
        // screen height: on a 720 high screen, 100 becomes 620.
        runner.Input.PlaceMouse(new Vector2(screen.X, UISystem.Of(runner.Runtime).ScreenSize.Y - screen.Y));
    }

    /// <summary>
    /// Leaves the button down, so a Release must follow before the next Touch can count as a new
    /// press.
    /// </summary>
    private static void Touch(HeadlessRunner runner, SceneObject piece, Vector2 offset)
    {
        PointAt(runner, piece, offset);
        runner.Input.Hold(Key.MouseLeft);
        runner.Step();
    }

    /// <summary>
    /// Expects a Touch to have come first, as it does not press the button itself. The offset is
    /// from the piece's centre, not from the last pointer position.
    /// </summary>
    private static void Drag(HeadlessRunner runner, SceneObject piece, Vector2 offset)
    {
        PointAt(runner, piece, offset);
        runner.Step();
    }

    private static void Release(HeadlessRunner runner, SceneObject piece)
    {
        runner.Input.Release(Key.MouseLeft);
        runner.Step();
        // Checks after each release that the control has let go. The piece must carry a
        // TouchControl, otherwise this line throws.
        Assert.False(piece.GetComponent<TouchControl>()!.IsHeld);
    }

    /// <summary>Counts presses of the interact button, as the item ray reads it.</summary>
    private sealed class InteractProbe : Behaviour
    {
        public Action? Pressed { get; set; }

        protected override void OnUpdate()
        {
            // True only in the frame where the press begins, so a button held for many frames is
            // counted once.
            if (Runtime.Input.WasButtonPressed("Interact"))
            {
                Pressed?.Invoke();
            }
        }
    }
}
