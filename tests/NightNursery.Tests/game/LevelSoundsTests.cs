/*
 * Listens to the voices of the engine's audio system while a level plays, and checks which clips
 * sound, from which source, looped or once, and how loud. NightSoundsStage builds the scene and
 * can add the sound player that carries the music. Level sounds are triggered through LevelEvents,
 * as a level file would do it.
 */
using TarvoloGame;

namespace NightNursery.Tests.Game;

/// <summary>The level's own sounds and the night's music, heard through the engine's audio system.</summary>
[Collection(CountdownCollection.Name)]
public sealed class LevelSoundsTests
{
    [Fact]
    public void A_level_opens_with_its_night_loop_on_its_own_quiet_source()
    {
        using var stage = new NightSoundsStage(level: 1);
        var sounds = stage.LevelSounds;

        Assert.Equal(SoundManagerLevels.Volume, sounds.Source!.Volume);
        var loop = Assert.Single(stage.Playing("level_start"));
        Assert.Equal((true, false), (loop.Loop, loop.IsPlayedOnce));
        Assert.Same(sounds.Source, loop.Source);
        Assert.Equal(SoundManagerLevels.Volume, loop.Volume, 3);

        // Levels that are not played make no sound.
        Assert.Single(stage.Runtime.Audio.Voices, v => v.Clip.Name.StartsWith("level_", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(LevelSound.End, "level_end")]
    [InlineData(LevelSound.Joke, "level_joke")]
    public void A_sting_plays_once_over_the_loop(LevelSound sound, string clip)
    {
        using var stage = new NightSoundsStage(level: 1);
        LevelEvents.Run([new LevelAction(LevelActionKind.PlaySound, Sound: sound)], stage.Level);

        var sting = Assert.Single(stage.Playing(clip));
        Assert.Equal((false, true), (sting.Loop, sting.IsPlayedOnce));
        Assert.Single(stage.Playing("level_start"));

        // The wait follows the clip's own length, so the test holds if the sound is replaced by a
        // longer or shorter one.
        stage.Runner.StepSeconds(sting.Clip.Length + 0.1);
        Assert.Empty(stage.Playing(clip));
        Assert.Single(stage.Playing("level_start"));
    }

    [Fact]
    public void Stop_silences_the_loop_and_the_stings_and_start_brings_the_loop_back()
    {
        using var stage = new NightSoundsStage(level: 1);
        // Both actions run in one call with no frame between them, so the stop must also catch a
        // sting that has only just started.
        LevelEvents.Run([new LevelAction(LevelActionKind.PlaySound, Sound: LevelSound.Joke), new LevelAction(LevelActionKind.PlaySound, Sound: LevelSound.Stop)], stage.Level);

        Assert.False(stage.LevelSounds.Source!.Loop);
        // Voices are matched by source and not by clip, which covers the loop and the stings in
        // one check.
        Assert.DoesNotContain(stage.Runtime.Audio.Voices, v => v.Source == stage.LevelSounds.Source);

        stage.LevelSounds.StartsoundPlay();
        Assert.Single(stage.Playing("level_start"));
        Assert.True(stage.LevelSounds.Source.Loop);
    }

    /// <summary>
    /// The marker may be absent, 0 or 1 beforehand; the music must start in each case.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(0)]
    [InlineData(1)]
    public void The_gameplay_music_starts_at_its_level_and_the_scene_marks_the_player_in_it(int? comingFromGameplay)
    {
        using var stage = new NightSoundsStage(withSoundPlayer: true, comingFromGameplay: comingFromGameplay);
        var player = stage.SoundPlayer!;

        Assert.Same(player.gamePlaySound, player.musicSource!.Clip);
        Assert.True(player.musicSource.IsPlaying);
        Assert.Equal(GameplayScript_Handler.GameplayMusicVolume, player.musicSource.Volume, 3);
        var music = Assert.Single(stage.Playing("gameplay_music"));
        Assert.True(music.Loop);
        // The marker ends at 1 whatever it was before. The main menu sets it back to 0.
        Assert.Equal(1, stage.Runtime.Preferences.GetInt(LevelProgress.ComingFromGameplayKey));
    }

    [Fact]
    public void The_effects_volume_of_the_options_reaches_the_level_and_the_baby()
    {
        using var stage = new NightSoundsStage(level: 1, withSoundPlayer: true);
        // The first value is for music and the second for effects.
        stage.SoundPlayer!.SetVolumes(0.8f, 0.5f);
        // The eyes start inactive and their hum is only heard once they are switched on.
        stage.Handler.Killer_Baby_Eyes!.SetActive(true);
        stage.Runner.Step();

        // The options' volume multiplies a source's own and does not replace it: the night loop
        // plays at half its quiet level, the hum, whose own volume is 1, at 0.5, and the music at
        // 0.8 of its gameplay level.
        Assert.Equal(SoundManagerLevels.Volume * 0.5f, Assert.Single(stage.Playing("level_start")).Volume, 3);
        Assert.Equal(0.5f, Assert.Single(stage.Playing("laser_hum")).Volume, 3);
        Assert.Equal(GameplayScript_Handler.GameplayMusicVolume * 0.8f, Assert.Single(stage.Playing("gameplay_music")).Volume, 3);
    }
}
