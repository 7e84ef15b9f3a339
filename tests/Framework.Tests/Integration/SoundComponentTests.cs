/*
 * Tests that the sound component plays through the engine's audio sources. The constructor writes
 * a half-second and a four-second wave file and adds a sound group for each. PlaySound only starts
 * the request, so a test steps until the sound reports playing, then moves on in frames of 1/60 s
 * to reach the end of a clip or fade.
 */
using Engine.Audio;
using Engine.Core;
using Framework.Core;
using Framework.Sound;
using Framework.Tests.Support;

namespace Framework.Tests.Integration;

public sealed class SoundComponentTests : IDisposable
{
    private readonly TestRuntime _test = new();
    private readonly SoundComponent _sound;

    public SoundComponentTests()
    {
        _test.Content.WriteWave("Sounds/beep.wav", 0.5f).WriteWave("Music/menu.wav", 4f);
        _sound = FrameworkRoot.Build(_test.Runtime).GetComponentInChildren<SoundComponent>()!;
        _sound.AddSoundGroup(new SoundGroupSetting("Music", Volume: 0.3f));
        _sound.AddSoundGroup(new SoundGroupSetting("Sound", AgentCount: 2));
    }

    [Fact]
    public async Task A_sound_plays_on_an_engine_audio_source_until_its_clip_ends()
    {
        // The name has a longer path and ends in mp3, yet it has to lead to the wave file written
        // as Sounds/beep.wav.
        var serialId = _sound.PlaySound("Assets/GameMain/Sounds/beep.mp3", "Sound", 30, new PlaySoundParams { Priority = 64 });
        await _test.StepUntilAsync(() => _sound.IsPlaying(serialId));

        var source = PlayingSources().Single();
        Assert.Equal("beep", source.Clip!.Name);
        Assert.StartsWith("Sound Group - Sound/Sound Agent", $"{source.Transform.Parent!.SceneObject.Name}/{source.SceneObject.Name}");

        // 40 frames are about 0.67 s, past the end of the 0.5 s clip.
        _test.Step(40, 1.0 / 60.0);
        Assert.False(_sound.IsPlaying(serialId));
        Assert.Empty(PlayingSources());
    }

    [Fact]
    public async Task Music_plays_at_its_group_volume_survives_a_scene_load_and_stops_with_its_fade()
    {
        var serialId = _sound.PlaySound("Music/menu", "Music", 20, new PlaySoundParams { Priority = 64, Loop = true, FadeInSeconds = 1f });
        await _test.StepUntilAsync(() => _sound.IsPlaying(serialId));
        // 60 frames cover the one-second fade-in, so the source should have reached the group's
        // volume.
        _test.Step(60, 1.0 / 60.0);
        var source = PlayingSources().Single();
        Assert.Equal(0.3f, source.Volume, 2);
        Assert.True(source.SceneObject.SurvivesSceneLoads);

        _sound.StopAllLoadedSounds(1f);
        _test.Step(30, 1.0 / 60.0);
        // Halfway through a one-second fade from 0.3, about 0.15 is left.
        Assert.InRange(source.Volume, 0.1f, 0.2f);
        // One frame more than the remaining half second, so rounding cannot leave the fade
        // unfinished.
        _test.Step(31, 1.0 / 60.0);

        Assert.False(source.IsPlaying);
    }

    public void Dispose() => _test.Dispose();

    /// <summary>
    /// Inactive objects are included, so a source still playing on one would be found.
    /// </summary>
    private List<AudioSource> PlayingSources() => _test.Runtime.FindComponents<AudioSource>(includeInactive: true).Where(s => s.IsPlaying).ToList();
}
