using Engine.Core;
using Framework.Localization;

namespace TarvoloGame;

/// <summary>
/// The player's options, kept in the settings store and applied to the running game. The master
/// volume scales every group rather than the listener, because the menu's sound toggle owns the
/// listener's on and off. The look options reach the player's camera through <see cref="PlayerOptions"/>.
/// </summary>
public static class GameOptions
{
    public const string MasterVolumeKey = "Setting.MasterVolume";
    public const string MouseSensitivityKey = "Setting.MouseSensitivity";
    public const string InvertLookKey = "Setting.InvertLook";
    public const string FieldOfViewKey = "Setting.FieldOfView";
    public const string FullscreenKey = "Setting.Fullscreen";

    public const float MinSensitivity = 0.2f;
    public const float MaxSensitivity = 3f;
    public const float MinFieldOfView = 50f;
    public const float MaxFieldOfView = 90f;
    public const float DefaultFieldOfView = 65f;

    public static float MasterVolume
    {
        get => Clamp01(GameEntry.Setting.GetFloat(MasterVolumeKey, 1f));
        set => Store(MasterVolumeKey, Clamp01(value));
    }

    public static float MusicVolume
    {
        get => Clamp01(GameEntry.Setting.GetFloat(SettingKeys.Volume(SoundExtension.MusicGroup), 1f));
        set => Store(SettingKeys.Volume(SoundExtension.MusicGroup), Clamp01(value));
    }

    public static float EffectsVolume
    {
        get => Clamp01(GameEntry.Setting.GetFloat(SettingKeys.Volume(SoundExtension.SoundGroup), 1f));
        set => Store(SettingKeys.Volume(SoundExtension.SoundGroup), Clamp01(value));
    }

    public static float MouseSensitivity
    {
        get => Bounded(GameEntry.Setting.GetFloat(MouseSensitivityKey, 1f), MinSensitivity, MaxSensitivity, 1f);
        set => Store(MouseSensitivityKey, Bounded(value, MinSensitivity, MaxSensitivity, 1f));
    }

    public static float FieldOfView
    {
        get => Bounded(GameEntry.Setting.GetFloat(FieldOfViewKey, DefaultFieldOfView), MinFieldOfView, MaxFieldOfView, DefaultFieldOfView);
        set => Store(FieldOfViewKey, Bounded(value, MinFieldOfView, MaxFieldOfView, DefaultFieldOfView));
    }

    public static bool InvertLook
    {
        get => GameEntry.Setting.GetBool(InvertLookKey, false);
        set
        {
            GameEntry.Setting.SetBool(InvertLookKey, value);
            GameEntry.Setting.Save();
        }
    }

    public static bool Fullscreen
    {
        get => GameEntry.Setting.GetBool(FullscreenKey, false);
        set
        {
            GameEntry.Setting.SetBool(FullscreenKey, value);
            GameEntry.Setting.Save();
        }
    }

    public static bool IsChinese => GameEntry.Localization.Language is Language.ChineseSimplified or Language.ChineseTraditional;

    /// <summary>Switches the game's language and keeps it for the next start.</summary>
    public static void SetChinese(bool chinese)
    {
        var language = chinese ? Language.ChineseSimplified : Language.English;
        GameEntry.Localization.Language = language;
        GameEntry.Setting.SetString(SettingKeys.Language, language.ToString());
        GameEntry.Setting.Save();
    }

    /// <summary>Puts the kept options into effect: volumes on the sound player and groups, the window mode, the player's look.</summary>
    public static void Apply(EngineRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var master = MasterVolume;
        SoundManager._SoundManager?.SetVolumes(master * MusicVolume, master * EffectsVolume);
        foreach (var (group, volume) in new[] { (SoundExtension.MusicGroup, MusicVolume), (SoundExtension.SoundGroup, EffectsVolume), (SoundExtension.UISoundGroup, EffectsVolume) })
        {
            if (GameEntry.Sound.GetSoundGroup(group) is { } soundGroup)
            {
                soundGroup.Volume = master * volume;
            }
        }

        runtime.Platform.FullscreenRequest = Fullscreen;
        PlayerOptions.ApplyAll(runtime);
    }

    private static void Store(string key, float value)
    {
        GameEntry.Setting.SetFloat(key, value);
        GameEntry.Setting.Save();
    }

    private static float Clamp01(float value) => Bounded(value, 0f, 1f, 1f);

    /// <summary>A damaged store (NaN, out of range) falls back or is clamped instead of breaking the game.</summary>
    private static float Bounded(float value, float min, float max, float fallback) =>
        float.IsFinite(value) ? Math.Clamp(value, min, max) : fallback;
}
