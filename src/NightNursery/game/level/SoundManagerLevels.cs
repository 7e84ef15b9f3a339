using Engine.Audio;
using Engine.Core;

namespace TarvoloGame;

/// <summary>A level's own sounds on its own source: a loop while the level runs, a sting at its end and a joke.</summary>
public sealed class SoundManagerLevels : Behaviour
{
    /// <summary>Level sounds sit under the music and the baby.</summary>
    public const float Volume = 0.3f;

    public AudioSource? Source;
    public AudioClip? SoundStart;
    public AudioClip? SoundEnd;
    public AudioClip? Joke;

    /// <summary>The level's steps when its sounds start (named apart from the engine's start hook): the night's loop.</summary>
    public IReadOnlyList<LevelAction> OnStartEvent = [new(LevelActionKind.PlaySound, Sound: LevelSound.Start)];

    public void StartsoundPlay()
    {
        if (Source is null || SoundStart is null)
        {
            return;
        }

        (Source.Clip, Source.Loop) = (SoundStart, true);
        Source.Play();
    }

    public void EndsoundPlay() => PlayOnce(SoundEnd);

    public void PlayJoke() => PlayOnce(Joke);

    public void SoundStop()
    {
        if (Source is null)
        {
            return;
        }

        Source.Loop = false;
        Source.Stop();
    }

    public void Play(LevelSound sound)
    {
        switch (sound)
        {
            case LevelSound.Start:
                StartsoundPlay();
                break;
            case LevelSound.End:
                EndsoundPlay();
                break;
            case LevelSound.Joke:
                PlayJoke();
                break;
            default:
                SoundStop();
                break;
        }
    }

    protected override void OnCreate()
    {
        Source ??= SceneObject.GetOrAddComponent<AudioSource>();
        Source.PlayOnEnable = false;
        var shipped = LevelSoundClips.Shipped;
        SoundStart ??= shipped.Start;
        SoundEnd ??= shipped.End;
        Joke ??= shipped.Joke;
    }

    protected override void OnStart()
    {
        Source?.Volume = Volume * SoundManager.EffectsLevelIn(Runtime);
        if (GetComponent<LevelModel_Handler>() is { } level)
        {
            LevelEvents.Run(OnStartEvent, level);
        }
    }

    /// <summary>The options may change behind the pause screen while the level plays.</summary>
    protected override void OnUpdate() => Source?.Volume = Volume * SoundManager.EffectsLevelIn(Runtime);

    private void PlayOnce(AudioClip? clip)
    {
        if (Source is not null && clip is not null)
        {
            Source.PlayOnce(clip);
        }
    }
}
