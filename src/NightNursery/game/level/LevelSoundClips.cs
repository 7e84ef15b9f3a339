using Engine.Audio;
using Engine.Content;

namespace TarvoloGame;

/// <summary>
/// The sounds every level plays (its own loop, stings and joke, and the baby's laser eyes), read once per
/// run and shared by all the levels, so a restart or the next level reads no sound file again.
/// </summary>
public sealed record LevelSoundClips(AudioClip? Start, AudioClip? End, AudioClip? Joke, AudioClip? LaserScream, AudioClip? LaserHum)
{
    private static LevelSoundClips? _shipped;

    /// <summary>The clips beside the game; a missing file leaves its sound silent (and says so once).</summary>
    public static LevelSoundClips Shipped => _shipped ??= Load(ContentFolder.NextToApplication());

    public static LevelSoundClips Load(ContentFolder content)
    {
        ArgumentNullException.ThrowIfNull(content);
        return new(
            SoundManager.LoadClip(content, "level_start"),
            SoundManager.LoadClip(content, "level_end"),
            SoundManager.LoadClip(content, "level_joke"),
            SoundManager.LoadClip(content, "laser_scream"),
            SoundManager.LoadClip(content, "laser_hum"));
    }
}
