/*
 * Tests SoundManager with fake voices in place of an audio device. The constructor wires an event
 * manager, a resource manager that makes clips from names, and two sound groups whose voices come
 * from NewVoice and are kept in _voices. PlaySound hands back a serial id; a test then calls
 * Update to let loads, fades and events move on, and reads the outcome from _voices, _events or
 * the manager. Dispose shuts the modules down before it deletes the content folder.
 */
using Engine.Diagnostics;
using Framework.Core;
using Framework.Events;
using Framework.Resources;
using Framework.Sound;
using Framework.Tests.Support;

namespace Framework.Tests.Sound;

public sealed class SoundManagerTests : IDisposable
{
    private readonly TempContent _content = new();
    private readonly FrameworkModules _modules = new();
    private readonly SoundManager _sound;
    private readonly List<FakeVoice> _voices = [];
    private readonly List<string> _events = [];

    public SoundManagerTests()
    {
        var events = _modules.Add(new EventManager());
        var resources = _modules.Add(new ResourceManager(new FileContentSource(_content.Root)));
        // Clips are made in memory from names under Sounds/ or Music/, so no sound file has to
        // exist. Another name gets null, which is how "Nowhere/Door" reaches the failed-load path.
        resources.RegisterAssetProvider(typeof(Clip), name => name.StartsWith("Sounds/", StringComparison.Ordinal) || name.StartsWith("Music/", StringComparison.Ordinal) ? new Clip(name) : null);
        _sound = _modules.Add(new SoundManager(events, resources, typeof(Clip)));
        // With one voice, a second music sound has to compete for it; tests that play only music
        // read that voice as _voices[0].
        _sound.AddSoundGroup("Music", 1, NewVoice);
        _sound.AddSoundGroup("Sound", 2, NewVoice, avoidBeingReplacedBySamePriority: true);
        // Both handlers turn the record into text at once, so no test holds on to an event record
        // after its delivery.
        events.Subscribe(PlaySoundSuccessEventArgs.EventId, (_, e) => _events.Add($"playing {((PlaySoundSuccessEventArgs)e).SerialId}"));
        events.Subscribe(PlaySoundFailureEventArgs.EventId, (_, e) => _events.Add($"failed {((PlaySoundFailureEventArgs)e).SerialId}: {((PlaySoundFailureEventArgs)e).ErrorMessage}"));
    }

    [Fact]
    public void A_group_volume_that_is_not_a_number_is_refused_with_one_warning_and_the_old_volume_kept()
    {
        using var log = Log.Capture();
        var music = _sound.GetSoundGroup("Music")!;
        music.Volume = 0.4f;

        music.Volume = float.NaN;
        music.Volume = float.PositiveInfinity;

        Assert.Equal(0.4f, music.Volume);
        // Two bad values were assigned, yet exactly one warning may match, so the second refusal
        // has to stay quiet.
        Assert.Single(log.Messages(LogLevel.Warning), m => m.Contains("Sound group 'Music': refused Volume", StringComparison.Ordinal));
    }

    [Fact]
    public void A_sound_fades_in_to_its_group_volume_and_fades_out_before_it_stops()
    {
        var music = _sound.GetSoundGroup("Music")!;
        music.Volume = 0.3f;
        var serialId = _sound.PlaySound("Music/Menu", "Music", 20, new PlaySoundParams { Priority = 64, Loop = true, FadeInSeconds = 1f });
        // A zero-length update lets the load finish and the voice start without moving the fade,
        // so the volume can be checked at 0.
        Update(0f);

        var voice = _voices[0];
        Assert.Equal(("Music/Menu", true), (voice.Clip!.Name, voice.Params!.Loop));
        Assert.Equal(0f, voice.Volume);
        Update(0.5f);
        // Half of the one-second fade is over, so half the group volume is due: 0.5 × 0.3 = 0.15.
        Assert.Equal(0.15f, voice.Volume, 4);
        Update(0.5f);
        Assert.Equal(0.3f, voice.Volume, 4);

        Assert.True(_sound.StopSound(serialId, 1f));
        Update(0.5f);
        Assert.Equal(0.15f, voice.Volume, 4);
        // The voice must keep playing during the fade-out; stopping it at the StopSound call would
        // cut the sound off.
        Assert.True(voice.IsPlaying);
        Update(0.5f);

        Assert.False(voice.IsPlaying);
        Assert.False(_sound.IsPlaying(serialId));
        Assert.Equal([$"playing {serialId}"], _events);
    }

    [Fact]
    public void Group_mute_and_volume_reach_the_playing_voices()
    {
        var serialId = _sound.PlaySound("Sounds/Step", "Sound", 30, new PlaySoundParams { VolumeInSoundGroup = 0.5f });
        Update(0f);
        var group = _sound.GetSoundGroup("Sound")!;

        group.Mute = true;
        // Both settings change after the sound has started, so they must be pushed to a voice
        // already in use.
        group.Volume = 0.8f;

        var voice = _voices.Single(v => v.IsPlaying);
        Assert.True(voice.Muted);
        // The sound's own volume times the group's gives 0.5 × 0.8 = 0.4; muting leaves this
        // number alone.
        Assert.Equal(0.4f, voice.Volume, 4);
        Assert.True(_sound.IsPlaying(serialId));
    }

    [Fact]
    public void A_busy_group_gives_its_voice_only_to_a_sound_of_higher_priority()
    {
        var low = _sound.PlaySound("Music/A", "Music", 0, new PlaySoundParams { Priority = 10 });
        Update(0f);
        // Priority 5 cannot take the voice from priority 10 and fails with an event, while
        // priority 20 below replaces the holder.
        var lower = _sound.PlaySound("Music/B", "Music", 0, new PlaySoundParams { Priority = 5 });
        Update(0f);
        var higher = _sound.PlaySound("Music/C", "Music", 0, new PlaySoundParams { Priority = 20 });
        Update(0f);

        Assert.False(_sound.IsPlaying(low));
        Assert.True(_sound.IsPlaying(higher));
        Assert.Equal("Music/C", _voices[0].Clip!.Name);
        Assert.Contains(_events, e => e.StartsWith($"failed {lower}: Every voice", StringComparison.Ordinal));
    }

    [Fact]
    public void Loading_sounds_can_be_stopped_and_bad_requests_fail_with_an_event()
    {
        _sound.PlaySound("Sounds/Door", "Sound");
        // No update has run since PlaySound, so the door sound is still loading and must never
        // reach a voice.
        _sound.StopAllLoadingSounds();
        // A missing group still yields a serial id, and the failure arrives as an event carrying
        // that id, not as an exception.
        var noGroup = _sound.PlaySound("Sounds/Door", "Voices");
        var noAsset = _sound.PlaySound("Nowhere/Door", "Sound");
        Update(0f);

        Assert.DoesNotContain(_voices, v => v.IsPlaying);
        Assert.Contains(_events, e => e.StartsWith($"failed {noGroup}: Sound group 'Voices' does not exist", StringComparison.Ordinal));
        Assert.Contains(_events, e => e.StartsWith($"failed {noAsset}: Sound 'Nowhere/Door' could not be loaded", StringComparison.Ordinal));
    }

    public void Dispose()
    {
        _modules.Shutdown();
        _content.Dispose();
    }

    private ISoundAgentHelper NewVoice()
    {
        var voice = new FakeVoice();
        _voices.Add(voice);
        return voice;
    }

    private void Update(float realSeconds) => _modules.Update(realSeconds, realSeconds);

    private sealed record Clip(string Name);

    /// <summary>
    /// Plays nothing and has no length: once started, IsPlaying stays true until Stop is called, so
    /// a test decides when a sound ends.
    /// </summary>
    private sealed class FakeVoice : ISoundAgentHelper
    {
        public bool IsPlaying { get; private set; }

        public float Volume { get; set; }

        public bool Muted { get; private set; }

        public bool Mute
        {
            set => Muted = value;
        }

        public Clip? Clip { get; private set; }

        public PlaySoundParams? Params { get; private set; }

        public void Play(object soundAsset, PlaySoundParams playSoundParams)
        {
            Clip = (Clip)soundAsset;
            Params = playSoundParams;
            IsPlaying = true;
        }

        public void Stop() => IsPlaying = false;
    }
}
