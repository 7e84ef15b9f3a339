/*
 * Runs the gameplay scene headless so that tests can ask which sounds are playing. The constructor
 * writes the preferences and, if asked, makes the sound player before it loads the scene, and the
 * properties then reach the loaded level through a static handler. ConstData is static too, so it
 * is reset at both ends of the stage's life.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;
using TarvoloGame;

namespace NightNursery.Tests.Game;

/// <summary>The shipped gameplay scene on the silent audio device, optionally with the menu's sound player carried over.</summary>
internal sealed class NightSoundsStage : IDisposable
{
    public NightSoundsStage(int level = 0, bool withSoundPlayer = false, int? comingFromGameplay = null)
    {
        ConstData.Reset();
        var catalog = new SceneCatalog();
        GameScenes.Register(catalog);
        Runner = new HeadlessRunner(new HeadlessRunnerOptions { Catalog = catalog, FrameSeconds = 0.05 });
        Runner.Runtime.MakeCurrent();
        Runner.Runtime.Preferences.SetInt(GameplayScene.SelectedLevelKey, level);
        // Null leaves the key unwritten, while zero matches the pattern and is stored like other
        // numbers.
        if (comingFromGameplay is { } marker)
        {
            Runner.Runtime.Preferences.SetInt(LevelProgress.ComingFromGameplayKey, marker);
        }

        if (withSoundPlayer)
        {
            SoundPlayer = new SceneObject(Runner.Runtime, "Sound player").AddComponent<SoundManager>();
            SoundPlayer.LoadClips();
            Runner.Step();
        }

        Runner.LoadScene(GameplayScene.Name);
        Runner.Step(2);
    }

    public HeadlessRunner Runner { get; }

    public EngineRuntime Runtime => Runner.Runtime;

    public SoundManager? SoundPlayer { get; }

    /// <summary>
    /// Read from the static at each access, so it follows a reload and needs a scene that has set
    /// it.
    /// </summary>
    public GameplayScript_Handler Handler => GameplayScript_Handler.gsh!;

    public LevelModel_Handler Level => Handler.currentLevelModel!;

    public SoundManagerLevels LevelSounds => Level.GetComponent<SoundManagerLevels>()!;

    /// <summary>What the audio system is playing right now, by clip name.</summary>
    public IEnumerable<AudioVoice> Playing(string clip) => Runtime.Audio.Voices.Where(v => v.IsPlaying && v.Clip.Name == clip);

    public void Dispose()
    {
        Runner.Dispose();
        ConstData.Reset();
    }
}
