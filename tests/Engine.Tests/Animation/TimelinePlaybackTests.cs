/*
 * Checks timeline playback without a scene: the clock, the bindings and the effect of three kinds
 * of track on plain objects. The constructor builds a timeline that runs to 2 s and binds the show
 * and fade tracks to one image and the swing track to an animation player. Tests then call Play,
 * move time on with Step and read the image and _thing, which the swing clip drives through the
 * player's bindings. xUnit creates the class anew for each test, so no playback state carries
 * over.
 */
using Engine.Animation;

namespace Engine.Tests.Animation;

public class TimelinePlaybackTests
{
    private readonly Timeline _timeline = new("fade");
    private readonly ActivationTrack _show;
    private readonly FadeTrack _fade;
    private readonly AnimationTrack _swing;
    private readonly FadeImage _image = new("Fade Image");
    private readonly AnimatedThing _thing = new();
    private readonly AnimationPlayer _thingPlayer;
    private readonly TimelinePlayback _player;

    public TimelinePlaybackTests()
    {
        // The arguments are start and duration, so the image shows from 0.5 to 2.
        _show = _timeline.AddTrack(new ActivationTrack("show")).AddSpan(0.5, 1.5);
        // Alpha rises from 0 to 1 between 0.5 and 1.5, then falls to 0.5 by 2, which is also where
        // the timeline ends.
        _fade = _timeline.AddTrack(new FadeTrack("fade")).AddFade(0.5, 1.0, 0f, 1f).AddFade(1.5, 0.5, 1f, 0.5f);
        // The clip covers 1.0 to 1.5 and turns the angle from 0 to 50.
        _swing = _timeline.AddTrack(new AnimationTrack("swing")).AddClip(1.0, new Clip("swing", 0.5f).AddCurve("angle", t => 100f * t));
        var graph = new AnimationGraph();
        graph.AddLayer("Base").Root.AddState("idle");
        _thingPlayer = new AnimationPlayer(graph, _thing.Bindings);
        _player = new TimelinePlayback(_timeline);
        _player.SetBinding(_show, _image);
        _player.SetBinding(_fade, _image);
        _player.SetBinding(_swing, _thingPlayer);
    }

    /// <summary>
    /// Passes the same amount as scaled and as real time, so the choice of clock does not matter to
    /// tests that use it.
    /// </summary>
    private void Step(float seconds) => _player.Update(seconds, seconds);

    [Fact]
    public void Tracks_act_on_their_bound_objects_over_time_and_hold_at_the_end()
    {
        int finished = 0;
        _player.Finished += () => finished++;
        _player.Play();
        // Play applies time 0 at once, without an Update: the span has not begun, so the image,
        // active until now, is switched off.
        Assert.False(_image.Active);

        Step(1f);
        Assert.True(_image.Active);
        Assert.Equal(0.5f, _image.Alpha, 4);
        Assert.Equal(0f, _thing.Angle, 4);
        Step(0.25f);
        Assert.Equal(25f, _thing.Angle, 4);
        Step(0.5f);
        // At 1.75 the second fade is half way from 1 to 0.5, hence 0.75. The swing clip ended at
        // 1.5 and its last angle, 50, is held.
        Assert.Equal(0.75f, _image.Alpha, 4);
        Assert.Equal(50f, _thing.Angle, 4);
        // This would reach 2.75, but the time is held at the end, 2, and Finished is raised once.
        Step(1f);

        Assert.Equal(2d, _player.Time);
        Assert.False(_player.IsPlaying);
        Assert.True(_image.Active);
        Assert.Equal(0.5f, _image.Alpha, 4);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void Outputs_list_every_track_with_its_bound_object()
    {
        _player.SetBinding(_swing, null);

        var bound = _player.Outputs.Select(o => (o.Track.Name, o.Target)).ToList();

        Assert.Equal([("show", (object?)_image), ("fade", _image), ("swing", null)], bound);
        // The image is bound to two tracks and so appears twice among the outputs; Distinct
        // reduces it to one name.
        Assert.Equal(["Fade Image"], _player.Outputs.Select(o => o.Target).OfType<FadeImage>().Select(i => i.Name).Distinct());
    }

    [Fact]
    public void Stop_rewinds_without_touching_the_objects_and_a_looping_timeline_starts_over()
    {
        _player.Play();
        Step(1f);
        _player.Stop();
        // After Stop this step must move nothing: the time stays 0 while the image keeps the state
        // it had at 1 s.
        Step(1f);
        Assert.Equal((0d, true, 0.5f), (_player.Time, _image.Active, _image.Alpha));

        _player.End = TimelineEnd.Loop;
        _player.Play();
        Step(2.25f);
        Assert.True(_player.IsPlaying);
        // 2.25 wraps at the 2 s end to 0.25, which lies before the span at 0.5, so the image is
        // off again.
        Assert.Equal(0.25d, _player.Time, 5);
        Assert.False(_image.Active);
    }

    [Fact]
    public void Scaled_time_stops_at_time_scale_0_unless_the_player_runs_on_real_time()
    {
        _player.Play();
        // The first argument is scaled time and the second real time, as in a paused game where
        // only the latter moves on.
        _player.Update(0f, 1f);
        Assert.Equal(0d, _player.Time);

        _player.UsesUnscaledTime = true;
        _player.Update(0f, 1f);
        Assert.Equal(1d, _player.Time);
    }

    [Fact]
    public void A_binding_of_the_wrong_kind_or_to_a_foreign_track_is_refused()
    {
        Assert.Throws<ArgumentException>(() => _player.SetBinding(_fade, _thingPlayer));
        Assert.Throws<ArgumentException>(() => _player.SetBinding(_swing, _image));
        Assert.Throws<ArgumentException>(() => _player.SetBinding(new ActivationTrack("elsewhere"), _image));
        // A playback without a timeline has nothing to play, so Play throws instead of doing
        // nothing.
        Assert.Throws<InvalidOperationException>(() => new TimelinePlayback().Play());
    }

    private sealed class FadeImage(string name) : IActivatable, IAlphaTarget
    {
        public string Name { get; } = name;

        /// <summary>
        /// Starts out true so that a test can see the timeline switch it off.
        /// </summary>
        public bool Active { get; private set; } = true;

        public float Alpha { get; set; }

        public void SetActive(bool active) => Active = active;
    }
}
