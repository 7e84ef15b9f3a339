using Engine.Audio;
using Engine.Content;
using Engine.Core;
using Engine.Diagnostics;

namespace TarvoloGame;

/// <summary>
/// The music and effects player shared by the menu and the levels: one per run, kept across scene
/// loads, so the music does not restart with every scene. Later copies remove themselves.
/// </summary>
public sealed class SoundManager : Behaviour
{
    public const string ClipFolder = "Game/Sounds";

    public static SoundManager? _SoundManager;

    public AudioClip? mainMenuSound;
    public AudioClip? gamePlaySound;
    public AudioClip? buttonClick;
    public AudioClip? levelFailed;
    public AudioClip? levelComplete;

    public AudioSource? musicSource;
    public AudioSource? sfxSource;
    public AudioSource? levelFail_CompleteSource;

    private float _musicLevel = 1f;
    private float _effectsLevel = 1f;
    private float _requestedMusicVolume = 1f;

    /// <summary>The options' effects level, for sounds that play on sources of their own (the level's, the baby's); full without a sound player.</summary>
    public static float EffectsLevelIn(EngineRuntime runtime) =>
        _SoundManager is { IsDestroyed: false } player && player.Runtime == runtime ? player._effectsLevel : 1f;

    protected override void OnCreate()
    {
        if (_SoundManager is { IsDestroyed: false } other && other != this && other.Runtime == Runtime)
        {
            SceneObject.Destroy();
            return;
        }

        _SoundManager = this;
        SceneObject.KeepAcrossSceneLoads();
        musicSource ??= SceneObject.AddComponent<AudioSource>();
        sfxSource ??= SceneObject.AddComponent<AudioSource>();
        levelFail_CompleteSource ??= SceneObject.AddComponent<AudioSource>();
        (musicSource.PlayOnEnable, sfxSource.PlayOnEnable, levelFail_CompleteSource.PlayOnEnable) = (false, false, false);
        (musicSource.Loop, sfxSource.Loop, levelFail_CompleteSource.Loop) = (true, false, false);
    }

    protected override void OnDestroy()
    {
        if (_SoundManager == this)
        {
            _SoundManager = null;
        }
    }

    public void playMainMenuSounds(float volume) => PlayMusic(mainMenuSound, volume);

    public void playGameplaySounds(float volume) => PlayMusic(gamePlaySound, volume);

    public void playButtonClickSound() => Play(sfxSource, buttonClick);

    public void playLevelFailedSound() => Play(levelFail_CompleteSource, levelFailed);

    public void playLevelCompleteSound() => Play(levelFail_CompleteSource, levelComplete);

    /// <summary>Fills the clips from the content folder's sound files; a missing file leaves its clip silent.</summary>
    public void LoadClips(ContentFolder? content = null)
    {
        content ??= ContentFolder.NextToApplication();
        mainMenuSound ??= LoadClip(content, "menu_music");
        gamePlaySound ??= LoadClip(content, "gameplay_music");
        buttonClick ??= LoadClip(content, "button_click");
        levelFailed ??= LoadClip(content, "level_failed");
        levelComplete ??= LoadClip(content, "level_complete");
    }

    /// <summary>The options' music and effects levels, applied on top of what each play asks for.</summary>
    public void SetVolumes(float music, float effects)
    {
        (_musicLevel, _effectsLevel) = (music, effects);
        if (musicSource is not null)
        {
            musicSource.Volume = _requestedMusicVolume * _musicLevel;
        }

        foreach (var source in new[] { sfxSource, levelFail_CompleteSource })
        {
            if (source is not null)
            {
                source.Volume = _effectsLevel;
            }
        }
    }

    private void PlayMusic(AudioClip? clip, float volume)
    {
        if (musicSource is null)
        {
            return;
        }

        // The same loop asked for again (back from a level to the menu) keeps playing where it is.
        if (musicSource.Clip != clip || !musicSource.IsPlaying)
        {
            musicSource.Clip = clip;
            if (clip is not null)
            {
                musicSource.Play();
            }
        }

        _requestedMusicVolume = volume;
        musicSource.Volume = volume * _musicLevel;
    }

    private static void Play(AudioSource? source, AudioClip? clip)
    {
        if (source is null || clip is null)
        {
            return;
        }

        source.Clip = clip;
        source.Play();
    }

    public static AudioClip? LoadClip(ContentFolder content, string name)
    {
        var assetPath = $"{ClipFolder}/{name}.wav";
        if (content.Resolve(assetPath) is not { } file)
        {
            Log.Warning($"sound {assetPath} is missing from {content.Root}; it stays silent");
            return null;
        }

        try
        {
            return AudioClip.Load(file);
        }
        catch (InvalidDataException e)
        {
            Log.Warning($"sound {assetPath} cannot be read ({e.Message}); it stays silent");
            return null;
        }
    }
}
