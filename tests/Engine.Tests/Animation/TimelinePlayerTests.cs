/*
 * Checks the timeline component inside a running engine, where tracks are bound to scene objects,
 * components and animators. The constructor builds a 2 s timeline with four tracks, and each test
 * creates its own HeadlessRunner and scene before binding what it needs. engine.Step counts frames
 * of a sixtieth of a second, so the asserted values follow from the number of frames run. Tracks
 * that are left unbound are still listed as outputs, with no target.
 */
using Engine.Hosting;
using Engine.Animation;
using Engine.Core;
using Engine.Tests.Support;

namespace Engine.Tests.Animation;

public class TimelinePlayerTests
{
    private readonly Timeline _timeline = new("level fade");
    private readonly ActivationTrack _overlay;
    private readonly ActivationTrack _caption;
    private readonly FadeTrack _fade;
    private readonly AnimationTrack _camera;

    public TimelinePlayerTests()
    {
        _overlay = _timeline.AddTrack(new ActivationTrack("overlay")).AddSpan(0, 2);
        // On from 1 to 1.5 only, so unlike the overlay it ends before the timeline does.
        _caption = _timeline.AddTrack(new ActivationTrack("caption")).AddSpan(1, 0.5);
        _fade = _timeline.AddTrack(new FadeTrack("fade")).AddFade(0, 1, 1f, 0f);
        // The camera moves along negative z by one unit per second, so its position shows the time
        // the animator was given.
        _camera = _timeline.AddTrack(new AnimationTrack("camera")).AddClip(0, new Clip("dolly", 2f).AddCurve("position.z", t => -t));
    }

    [Fact]
    public void Plays_its_tracks_on_scene_objects_components_and_animators_in_the_loop_graph_or_not()
    {
        using var engine = new HeadlessRunner();
        var fadeImage = new SceneObject("Fade Image");
        var alpha = fadeImage.AddComponent<AnimatorTests.Fade>();
        var caption = new SceneObject("Caption");
        var camera = new SceneObject("Camera").AddComponent<Animator>();
        var player = new SceneObject("Director").AddComponent<TimelinePlayer>();
        player.Timeline = _timeline;
        player.SetBinding(_overlay, fadeImage);
        // Binding a component stands for its scene object: the track switches caption itself on
        // and off.
        player.SetBinding(_caption, caption.Transform.SceneObject.AddComponent<Recorder>());
        player.SetBinding(_fade, alpha);
        player.SetBinding(_camera, camera);
        player.PlaysOnStart = true;

        // 30 frames are 0.5 s: the fade from 1 to 0 is half way and the camera stands at -0.5,
        // while the caption has not begun.
        engine.Step(30);
        Assert.True(fadeImage.ActiveSelf);
        Assert.False(caption.ActiveSelf);
        Assert.Equal(0.5f, alpha.Alpha, 2);
        Assert.Equal(-0.5f, camera.Transform.LocalPosition.Z, 2);
        // Now at 75 frames, or 1.25 s, inside the caption's span.
        engine.Step(45);
        Assert.True(caption.ActiveSelf);
        // 135 frames make 2.25 s, past the end. The overlay's span reaches the end and is held on,
        // the caption's was over at 1.5, and the camera rests at -2.
        engine.Step(60);

        Assert.False(player.IsPlaying);
        Assert.True(fadeImage.ActiveSelf);
        Assert.False(caption.ActiveSelf);
        Assert.Equal(-2f, camera.Transform.LocalPosition.Z, 3);
    }

    [Fact]
    public void Stopping_and_switching_off_every_bound_object_named_fade_image_leaves_it_off()
    {
        using var engine = new HeadlessRunner();
        var fadeImage = new SceneObject("Fade Image");
        var alpha = fadeImage.AddComponent<AnimatorTests.Fade>();
        var player = new SceneObject("Director").AddComponent<TimelinePlayer>();
        player.Timeline = _timeline;
        player.SetBinding(_overlay, fadeImage);
        player.SetBinding(_fade, alpha);
        player.Play();
        engine.Step(20);

        player.Stop();
        // The object is reached twice, directly through the overlay track and by way of its
        // component through the fade track. The two unbound tracks give null and are passed over.
        foreach (TimelineOutput output in player.Outputs)
        {
            SceneObject? bound = output.Target switch
            {
                SceneObject sceneObject => sceneObject,
                Component component => component.SceneObject,
                _ => null,
            };
            if (bound?.Name == "Fade Image")
            {
                bound.SetActive(false);
            }
        }

        // A further second of frames would show a stopped player switching the object back on.
        engine.Step(60);
        Assert.False(fadeImage.ActiveSelf);
        Assert.Equal(0d, player.Time);
        Assert.Equal(4, player.Outputs.Count());
    }

    [Fact]
    public void A_disabled_player_stands_still()
    {
        using var engine = new HeadlessRunner();
        var player = new SceneObject("Director").AddComponent<TimelinePlayer>();
        player.Timeline = _timeline;
        player.Play();
        // Six frames bring the time to 0.1 s. The 30 frames run while disabled must not add to it.
        engine.Step(6);

        player.Enabled = false;
        engine.Step(30);

        Assert.Equal(0.1d, player.Time, 3);
    }
}
