/*
 * Checks audio sources against a device that records calls instead of making sound. The nested
 * AudioEngine builds a runtime on a manual clock and makes it current until it is disposed. Each
 * test creates it first, then sets up sources, moves time on with Step and compares source state
 * with the device log. Step advances by sixtieths of a second, so clip lengths translate directly
 * into frames. The log holds starts, stops and changes, so a voice that just plays on adds no
 * line.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;

namespace Engine.Tests.Audio;

public class AudioSourceTests
{
    [Fact]
    public void A_clip_plays_for_its_length_in_real_time_whatever_the_time_scale()
    {
        using var audio = new AudioEngine();
        var source = audio.Source(PlayOnEnable: false);
        source.Clip = Tone("beep", seconds: 0.5f);
        // A time scale of zero stops scaled time altogether, so the sound can only move on by real
        // time.
        Timing.TimeScale = 0f;
        source.Play();
        // The clip lasts 30 frames, so at 29 it still plays. Two more frames go one past the end,
        // which keeps the test off the exact boundary, where rounding could decide.
        audio.Step(29);
        Assert.True(source.IsPlaying);
        Assert.Equal(29f / 60f, source.Time, 4);
        audio.Step(2);
        Assert.False(source.IsPlaying);
        Assert.Equal(["start beep at 1", "stop beep"], audio.Device.Calls);
    }

    [Fact]
    public void Looping_wraps_clips_played_once_layer_and_stop_or_disable_silences_everything()
    {
        using var audio = new AudioEngine();
        var source = audio.Source(PlayOnEnable: false);
        source.Clip = Tone("music", seconds: 0.25f);
        source.Loop = true;
        source.Play();
        source.PlayOnce(Tone("click", seconds: 0.1f), 0.5f);
        // Half a second is two passes of the 0.25 s music and well past the 0.1 s click. Wrapping
        // makes no device call, as the log below shows.
        audio.Step(30);
        Assert.True(source.IsPlaying);
        Assert.InRange(source.Time, 0f, 0.25f);
        Assert.Equal(0, source.OnceCount); // the click ended on its own

        source.PlayOnce(Tone("click", seconds: 1f));
        // Disabling ends the looping clip and the click that is still sounding; the log lists the
        // music first.
        source.Enabled = false;
        Assert.False(source.IsPlaying);
        Assert.Equal(0, audio.Runtime.Audio.PlayingVoiceCount);
        Assert.Equal(["start music at 1", "start click at 0.5", "stop click", "start click at 1", "stop music", "stop click"], audio.Device.Calls);
    }

    [Fact]
    public void Play_on_enable_starts_when_the_source_becomes_live_and_pause_holds_the_position()
    {
        using var audio = new AudioEngine();
        var holder = new SceneObject("speaker");
        // Keeping the holder inactive lets the clip be set before the source goes live. Activating
        // it then starts the sound at once, without a frame.
        holder.SetActive(false);
        var source = holder.AddComponent<AudioSource>();
        source.Clip = Tone("hum", seconds: 2f);
        holder.SetActive(true);
        Assert.True(source.IsPlaying);

        audio.Step(6);
        source.Pause();
        // Six frames brought the position to 0.1 s, and a whole second of paused frames must leave
        // it there.
        audio.Step(60);
        Assert.Equal(0.1f, source.Time, 4);
        Assert.False(source.IsPlaying);
        source.UnPause();
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Listener_volume_reaches_the_device_and_spatial_sources_fade_with_distance()
    {
        using var audio = new AudioEngine();
        AudioOutput.ListenerVolume = 1.7f;
        // Values above 1 are limited before they reach the device.
        Assert.Equal(1f, audio.Device.ListenerVolume);
        AudioOutput.ListenerVolume = 0f;
        Assert.Equal(0f, audio.Device.ListenerVolume);

        new SceneObject("ears").AddComponent<AudioListener>();
        var source = audio.Source(PlayOnEnable: false);
        source.SpatialBlend = 1f;
        source.MinDistance = 2f;
        // Beyond the minimum distance the volume falls as minimum over distance: 2 / 8 gives the
        // 0.25 in the log.
        source.Transform.Position = new Vector3(0f, 0f, 8f);
        source.Clip = Tone("steps", seconds: 5f);
        source.Play();
        source.Transform.Position = new Vector3(0f, 0f, 600f);
        audio.Step();
        source.Mute = true;
        // Within the minimum distance the source would be at full volume, so only the mute keeps
        // it silent. The volume stays 0 and no second update is logged; unmuting then brings 1.
        source.Transform.Position = new Vector3(0f, 0f, 1f);
        audio.Step();
        Assert.Equal(["start steps at 0.25", "update steps to 0"], audio.Device.Calls); // too far, then muted: silent either way
        source.Mute = false;
        audio.Step();
        Assert.Equal("update steps to 1", audio.Device.Calls[^1]);
    }

    [Fact]
    public void Footsteps_played_once_over_and_over_allocate_nothing_once_voices_have_ended()
    {
        using var audio = new AudioEngine();
        // Recording a call formats a string, which would count as an allocation. The Starts
        // counter goes on working without it.
        audio.Device.KeepsCalls = false;
        var source = audio.Source(PlayOnEnable: false);
        source.Clip = Tone("wind", seconds: 10f);
        source.Loop = true;
        source.Play();
        var step = Tone("step", seconds: 0.1f);

        void Walk()
        {
            for (var i = 0; i < 40; i++)
            {
                // A step lasts 6 frames but the next follows after 4, so voices overlap and
                // several are needed at once.
                source.PlayOnce(step);
                if (i % 3 == 0)
                {
                    source.PlayOnce(step, 0.5f);
                }

                audio.Step(4);
            }

            // Each walk ends with its last steps heard out, so the second needs no more voices than the first.
            audio.Step(10);
        }

        // The first walk creates the voices and pays other one-time costs; only the second is
        // measured.
        Walk();
        var starts = audio.Device.Starts;
        var before = GC.GetAllocatedBytesForCurrentThread();
        Walk();
        // Read before any assertion, so that memory used by the assertions is not counted.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Each walk starts 40 steps plus 14 extra ones, for i = 0, 3, up to 39. The wind started
        // before the count was taken.
        Assert.Equal(54, audio.Device.Starts - starts);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void A_voice_reused_after_it_stopped_is_a_fresh_play_of_its_new_clip()
    {
        using var audio = new AudioEngine();
        var source = audio.Source(PlayOnEnable: false);
        source.Clip = Tone("music", seconds: 2f);
        source.Loop = true;
        source.Play();
        audio.Step(30);
        // Looping, paused and half a second in, the voice carries state that would show if reuse
        // did not reset it.
        source.Pause();
        var music = audio.Runtime.Audio.Voices.Single();
        // The id has to be read now: the voice object itself is reused, and later shows the id of
        // the new play.
        var musicId = music.Id;
        source.Stop();

        source.PlayOnce(Tone("click", seconds: 0.2f), 0.5f);
        var click = audio.Runtime.Audio.Voices.Single();
        // The same object with a new id: reuse saves memory, while the id tells one play from the
        // next.
        Assert.Same(music, click);
        Assert.NotEqual(musicId, click.Id);
        Assert.Equal(("click", 0f, 0.5f), (click.Clip.Name, click.Position, click.Volume));
        Assert.True(click is { IsPlayedOnce: true, Loop: false, IsPaused: false, IsPlaying: true });

        // The click lasts 12 frames, so 13 see it end.
        audio.Step(13);
        Assert.Equal(0, source.OnceCount);
        Assert.Equal(0, audio.Runtime.Audio.PlayingVoiceCount);
        Assert.Equal(["start music at 1", "update music to 1 paused", "stop music", "start click at 0.5", "stop click"], audio.Device.Calls);
    }

    /// <summary>
    /// Makes a mono clip of the given length at 8000 samples per second, so 0.5 s is 4000 samples.
    /// The tests here rely on its name and length, not on the waveform.
    /// </summary>
    private static AudioClip Tone(string name, float seconds)
    {
        var samples = new float[(int)(seconds * 8000)];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = MathF.Sin(i * 0.3f) * 0.5f;
        }

        return AudioClip.FromSamples(name, samples, channels: 1, sampleRate: 8000);
    }

    private sealed class AudioEngine : IDisposable
    {
        private readonly ManualClock _clock = new();
        private readonly CurrentRuntimeScope _scope;

        public AudioEngine()
        {
            // The clock and Device come from initializers, which run before this constructor body,
            // so both exist when the options are built.
            Runtime = new EngineRuntime(new EngineOptions { Clock = _clock, AudioDevice = Device, CollectHookFailures = true });
            _scope = Runtime.MakeCurrent();
        }

        public RecordingAudioDevice Device { get; } = new();

        public EngineRuntime Runtime { get; }

        public AudioSource Source(bool PlayOnEnable)
        {
            var source = new SceneObject("source").AddComponent<AudioSource>();
            source.PlayOnEnable = PlayOnEnable;
            return source;
        }

        public void Step(int frames = 1)
        {
            for (var i = 0; i < frames; i++)
            {
                // The clock has to move before the frame runs, or the frame would see no time
                // pass.
                _clock.Advance(1.0 / 60.0);
                Runtime.RunFrame();
            }
        }

        public void Dispose() => _scope.Dispose();
    }
}
