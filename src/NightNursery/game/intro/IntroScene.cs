/*
 * Assembles the intro scene in code: the house, a camera on a timed flight, two sounds, the
 * captions and the component that leaves the scene. Build wires these together once, and from then
 * on each component runs on its own timer. Nothing keeps those timers in step, so the caption
 * times, the flight's stops, the sound delays and the leaving delay must be changed together.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace TarvoloGame;

/// <summary>
/// The intro: the camera drifts down the dark hallway, past the toys left on the floor, through the
/// nursery door to the crib where the baby sleeps, while the house creaks and hums at night.
/// </summary>
public static partial class IntroScene
{
    /// <summary>
    /// Splash loads this scene through its own constant with the same text, so the two must stay
    /// equal.
    /// </summary>
    public const string Name = "CutScene";

    /// <summary>
    /// A line shows from its first time up to, but not including, its second, and the fades lie
    /// inside that stretch: the first is fully opaque from 1.6 to 5.4 seconds. If two overlapped,
    /// the earlier entry would win.
    /// </summary>
    public static readonly IntroCaptions.Line[] Lines =
    [
        new(1.0f, 6.0f, "intro.1"),
        new(7.0f, 12.5f, "intro.2"),
        new(13.5f, 18.0f, "intro.3"),
        new(18.5f, 22.2f, "intro.4"),
    ];

    public static ScenesChangeOwn Build(EngineRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        BuildHouse(runtime);

        var eye = new SceneObject(runtime, "Intro camera");
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.ClearColor = new Vector4(0.01f, 0.01f, 0.03f, 1f);
        eye.AddComponent<AudioListener>();
        // The stops must be in rising order of time, because the flight searches them from the
        // front. After the last one the camera holds still.
        eye.AddComponent<CameraFlight>().Stops = Flight;

        AddSound(runtime, "House at night", "house_ambience", loop: true, delaySeconds: 0f);
        AddSound(runtime, "Baby", "baby_coo", loop: false, delaySeconds: 17.5f);

        var canvas = MenuArt.ScreenCanvas(runtime, "Intro overlay");
        var captions = canvas.SceneObject.AddComponent<IntroCaptions>();
        captions.Lines = Lines;
        // Starts empty; IntroCaptions sets the text every frame and changes only the colour's
        // alpha.
        captions.Caption = FormBuilder.Text(canvas.Rect, "Caption", FormBuilder.At(new Vector2(0.5f, 0f), new Vector2(0f, 110f), new Vector2(1000f, 60f)), "", 36f, FormStyle.Moonlight);
        FormBuilder.Text(canvas.Rect, "Skip", FormBuilder.At(new Vector2(1f, 0f), new Vector2(-230f, 36f), new Vector2(420f, 36f)), "", FormStyle.SmallSize, new Vector4(0.86f, 0.88f, 1f, 0.7f), BoxAlignment.MiddleRight).Bound("intro.skip");
        MenuArt.UseGameFont(canvas.SceneObject);
        // Its default delay of 22.16 seconds ends the scene just before the flight and last
        // caption finish at 22.2.
        return canvas.SceneObject.AddComponent<ScenesChangeOwn>();
    }

    /// <summary>From the hallway's far end, past the toys, through the door, down to the crib.</summary>
    private static readonly CameraFlight.Stop[] Flight =
    [
        new(0f, new Vector3(0f, 1.55f, 0.6f), new Vector3(0f, 1.4f, 6f)),
        new(5f, new Vector3(0.1f, 1.45f, 3.6f), new Vector3(-0.4f, 0.3f, 5.5f)),
        new(10f, new Vector3(-0.1f, 1.5f, 7.2f), new Vector3(0.2f, 1.2f, 12f)),
        new(14f, new Vector3(0f, 1.5f, 10.4f), new Vector3(1.6f, 0.9f, 14.4f)),
        new(18.5f, new Vector3(0.9f, 1.55f, 12.6f), new Vector3(1.6f, 0.7f, 14.4f)),
        new(22.2f, new Vector3(1.45f, 1.45f, 13.5f), new Vector3(1.6f, 0.62f, 14.45f)),
    ];

    private static void AddSound(EngineRuntime runtime, string name, string clipName, bool loop, float delaySeconds)
    {
        var clip = SoundManager.LoadClip(Engine.Content.ContentFolder.NextToApplication(), clipName);
        // Without its clip a sound is left out and the intro plays on.
        if (clip is null)
        {
            return;
        }

        var source = new SceneObject(runtime, name).AddComponent<AudioSource>();
        (source.Clip, source.Loop, source.PlayOnEnable, source.Volume) = (clip, loop, false, 0.9f);
        // DelayedPlay looks for the AudioSource on its own object, so both must share one. It does
        // the starting, which is why PlayOnEnable is off.
        source.SceneObject.AddComponent<DelayedPlay>().Seconds = delaySeconds;
    }
}
