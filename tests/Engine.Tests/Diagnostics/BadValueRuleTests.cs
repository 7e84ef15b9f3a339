/*
 * Runs one table of properties and one list of misuses through the two halves of the engine's rule
 * for bad input. For a property, the test reads the value, hands over a bad one, expects a single
 * warning through Refusals, and reads again after another frame. For a misuse, it expects an
 * exception at the call and an unchanged hierarchy. The theories pass only names; the delegates
 * are looked up or chosen inside the test, after its engine has started.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tests.Support;
using Engine.UI;

namespace Engine.Tests.Diagnostics;

/// <summary>
/// One rule across the engine: a value from play that a property cannot take is refused with one warning per
/// property and object and the old value is kept; a programming error throws.
/// </summary>
public class BadValueRuleTests
{
    /// <summary>A property of a live thing: a bad value to hand it, and how to read what it holds.</summary>
    private sealed record PlayValue(Action<SceneObject> HandOverBadValue, Func<SceneObject, object> Read, Action<SceneObject>? Prepare = null);

    /// <summary>
    /// Keyed by the case name shown in the test results. The delegates get their scene object when
    /// called, so building the table touches no engine. GetOrAddComponent lets the writer and the
    /// reader reach the same component without separate setup. A reader must return something
    /// non-null, which is why an unset layout width reads as -1, distinct from the bad -5. The
    /// touch axis is prepared with 0.5, so the kept value cannot be mistaken for an axis at rest.
    /// </summary>
    private static readonly Dictionary<string, PlayValue> PlayValues = new()
    {
        ["transform position"] = new(o => o.Transform.Position = new Vector3(float.NaN, 0f, 0f), o => o.Transform.Position),
        ["transform rotation"] = new(o => o.Transform.Rotation = default, o => o.Transform.Rotation),
        ["transform scale"] = new(o => o.Transform.LocalScale = new Vector3(1f, float.PositiveInfinity, 1f), o => o.Transform.LocalScale),
        ["character skin width"] = new(o => Character(o).SkinWidth = float.NaN, o => Character(o).SkinWidth),
        ["character step height"] = new(o => Character(o).StepHeight = float.PositiveInfinity, o => Character(o).StepHeight),
        ["character slope limit"] = new(o => Character(o).MaxSlope = float.NaN, o => Character(o).MaxSlope),
        ["capsule skin width"] = new(o => Character(o).Character!.SkinWidth = float.NaN, o => Character(o).Character!.SkinWidth),
        ["body velocity"] = new(o => o.GetOrAddComponent<PhysicsBodyComponent>().Velocity = new Vector3(float.NaN), o => o.GetOrAddComponent<PhysicsBodyComponent>().Velocity),
        ["sound volume"] = new(o => Source(o).Volume = float.NaN, o => Source(o).Volume),
        ["sound distance"] = new(o => Source(o).MaxDistance = -1f, o => Source(o).MaxDistance),
        ["listener volume"] = new(o => o.Runtime.Audio.ListenerVolume = float.NaN, o => o.Runtime.Audio.ListenerVolume),
        ["lamp intensity"] = new(o => o.GetOrAddComponent<Light>().Intensity = -1f, o => o.GetOrAddComponent<Light>().Intensity),
        ["camera field of view"] = new(o => o.GetOrAddComponent<Camera>().FieldOfView = float.NaN, o => o.GetOrAddComponent<Camera>().FieldOfView),
        ["group alpha"] = new(o => o.GetOrAddComponent<CanvasGroup>().Alpha = float.NaN, o => o.GetOrAddComponent<CanvasGroup>().Alpha),
        ["image fill"] = new(o => o.GetOrAddComponent<Image>().FillAmount = float.NaN, o => o.GetOrAddComponent<Image>().FillAmount),
        ["label font size"] = new(o => o.GetOrAddComponent<Label>().FontSize = 0f, o => o.GetOrAddComponent<Label>().FontSize),
        ["layout width"] = new(o => o.GetOrAddComponent<LayoutElement>().PreferredWidth = -5f, o => o.GetOrAddComponent<LayoutElement>().PreferredWidth ?? -1f),
        ["screen size"] = new(o => UISystem.Of(o.Runtime).ScreenSize = Vector2.Zero, o => UISystem.Of(o.Runtime).ScreenSize),
        ["navigation repeat"] = new(o => UIEventSystem.Of(o.Runtime).RepeatDelay = float.NaN, o => UIEventSystem.Of(o.Runtime).RepeatDelay),
        ["time scale"] = new(o => o.Runtime.Time.TimeScale = float.NaN, o => o.Runtime.Time.TimeScale),
        ["touch axis"] = new(
            o => o.Runtime.Input.SetVirtualAxis("Horizontal", float.NaN),
            o => o.Runtime.Input.GetAxisRaw("Horizontal"),
            o => o.Runtime.Input.SetVirtualAxis("Horizontal", 0.5f)),
    };

    /// <summary>
    /// Taken from the keys, so a new table entry becomes a test case by itself.
    /// </summary>
    public static TheoryData<string> PlayValueNames => [.. PlayValues.Keys];

    /// <summary>
    /// Each name selects an arm of the switch below. The last one is handled by the discard arm, so
    /// a further name needs an arm of its own.
    /// </summary>
    public static TheoryData<string> ProgrammingErrorNames => ["parent cycle", "destruction delay", "unknown call", "removed character"];

    [Theory]
    [MemberData(nameof(PlayValueNames))]
    public void A_value_from_play_that_a_property_cannot_take_is_refused_once_and_the_old_value_kept(string name)
    {
        using var engine = TestEngine.Start();
        var sceneObject = new SceneObject("thing");
        var property = PlayValues[name];
        property.Prepare?.Invoke(sceneObject);
        // Lets a frame pass first, so the old value is read from a thing that is already running.
        engine.Step();
        // For component properties this read also adds the component, outside the part where
        // warnings are counted.
        var before = property.Read(sceneObject);

        Refusals.AssertRefusedWithOneWarning(() => property.HandOverBadValue(sceneObject));

        // The old value must survive a frame too, which rules out a bad value that is stored and
        // takes effect later.
        engine.Step();
        Assert.Equal(before, property.Read(sceneObject));
    }

    [Theory]
    [MemberData(nameof(ProgrammingErrorNames))]
    public void A_programming_error_throws_at_the_call(string name)
    {
        using var engine = TestEngine.Start();
        var parent = new SceneObject("parent");
        var child = new SceneObject("child");
        // This link is what turns the reverse SetParent into a cycle.
        child.Transform.SetParent(parent.Transform);
        var behaviour = child.AddComponent<Recorder>();
        using var world = new PhysicsWorld();
        var character = new CharacterCapsule(world);
        // Removed in advance, so that setting its position is a use after removal.
        character.Remove();

        // The setup is shared by all the cases, but only the chosen action is run.
        Action misuse = name switch
        {
            "parent cycle" => () => parent.Transform.SetParent(child.Transform),
            "destruction delay" => () => child.Destroy(float.NaN),
            "unknown call" => () => behaviour.CallLater("NoSuchMethod", 1f),
            _ => () => character.Position = Vector3.One,
        };

        // ThrowsAny also accepts derived types such as ArgumentOutOfRangeException; the next check
        // narrows the result to the two families that stand for misuse.
        var error = Assert.ThrowsAny<Exception>(misuse);
        Assert.True(error is ArgumentException or InvalidOperationException, error.GetType().Name);
        // Matters most for the cycle: the refused call must not leave the hierarchy half changed.
        Assert.Same(parent.Transform, child.Transform.Parent);
    }

    private static CharacterCapsuleComponent Character(SceneObject o) => o.GetOrAddComponent<CharacterCapsuleComponent>();

    private static AudioSource Source(SceneObject o) => o.GetOrAddComponent<AudioSource>();
}
