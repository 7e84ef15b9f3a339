using Framework.Resources;
using Framework.Sound;

namespace TarvoloGame;

/// <summary>
/// The game's sound operations over the framework's sound component: group mute and volume kept in
/// the settings store, one background music at a time, and sounds by their "Sound" table row.
/// </summary>
public static class SoundExtension
{
    public const string MusicGroup = "Music";
    public const string SoundGroup = "Sound";
    public const string UISoundGroup = "UISound";

    private const float MusicFadeSeconds = 1f;
    private const int MusicSoundPriority = 64;

    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<SoundComponent, MusicSlot> Music = new();

    /// <summary>Mutes or unmutes a group and keeps the choice under "Setting.{group}Muted".</summary>
    public static void Mute(this SoundComponent sound, string soundGroupName, bool mute)
    {
        if (string.IsNullOrEmpty(soundGroupName))
        {
            return;
        }

        var group = sound.GetSoundGroup(soundGroupName);
        if (group is not null)
        {
            group.Mute = mute;
        }

        GameEntry.Setting.SetBool(SettingKeys.Muted(soundGroupName), mute);
        GameEntry.Setting.Save();
    }

    /// <summary>Sets a group's volume and keeps it under "Setting.{group}Volume".</summary>
    public static void SetVolume(this SoundComponent sound, string soundGroupName, float volume)
    {
        if (string.IsNullOrEmpty(soundGroupName))
        {
            return;
        }

        var group = sound.GetSoundGroup(soundGroupName);
        if (group is not null)
        {
            group.Volume = volume;
        }

        GameEntry.Setting.SetFloat(SettingKeys.Volume(soundGroupName), volume);
        GameEntry.Setting.Save();
    }

    public static bool IsMuted(this SoundComponent sound, string soundGroupName) => sound.GetSoundGroup(soundGroupName)?.Mute ?? false;

    public static float GetVolume(this SoundComponent sound, string soundGroupName) => sound.GetSoundGroup(soundGroupName)?.Volume ?? 0f;

    /// <summary>Replaces the playing music by the "Music" row <paramref name="musicId"/>, fading both; an unknown id plays nothing.</summary>
    public static int? PlayMusic(this SoundComponent sound, int musicId, object? userData = null)
    {
        sound.StopMusic();
        var row = GameEntry.DataTable.GetDataTable<DRMusic>()?.GetDataRow(musicId);
        if (row is null)
        {
            return null;
        }

        var serialId = sound.PlaySound(
            AssetUtility.GetMusicAsset(row.AssetName, AssetLoadType.Resources),
            MusicGroup,
            AssetPriority.MusicAsset,
            new PlaySoundParams { Priority = MusicSoundPriority, Loop = true, VolumeInSoundGroup = 1f, FadeInSeconds = MusicFadeSeconds, SpatialBlend = 0f },
            userData);
        Music.AddOrUpdate(sound, new MusicSlot(serialId));
        return serialId;
    }

    public static void StopMusic(this SoundComponent sound)
    {
        if (!Music.TryGetValue(sound, out var slot))
        {
            return;
        }

        sound.StopSound(slot.SerialId, MusicFadeSeconds);
        Music.Remove(sound);
    }

    /// <summary>Plays the "Sound" row <paramref name="soundId"/> as the row says; an unknown id plays nothing.</summary>
    public static int? PlaySound(this SoundComponent sound, int soundId, object? userData = null)
    {
        var row = GameEntry.DataTable.GetDataTable<DRSound>()?.GetDataRow(soundId);
        if (row is null)
        {
            return null;
        }

        return sound.PlaySound(
            AssetUtility.GetSoundAsset(row.AssetName, AssetLoadType.Resources),
            SoundGroup,
            AssetPriority.SoundAsset,
            new PlaySoundParams { Priority = row.Priority, Loop = row.Loop, VolumeInSoundGroup = row.Volume, SpatialBlend = row.SpatialBlend, MaxDistance = row.MaxDistance },
            userData);
    }

    private sealed record MusicSlot(int SerialId);
}
