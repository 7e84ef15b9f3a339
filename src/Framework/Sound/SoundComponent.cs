using Engine.Audio;
using Engine.Core;
using Framework.Core;

namespace Framework.Sound;

/// <summary>
/// Sound groups and sounds (see <see cref="SoundManager"/>) on engine audio sources: each voice is an
/// object with an audio source under "Sound Group - {name}" below this component's object, so music
/// goes on across scene loads. Sounds are loaded as audio clips.
/// </summary>
public sealed class SoundComponent : FrameworkComponent
{
    /// <summary>The groups made when the component is created.</summary>
    public SoundGroupSetting[] SoundGroups { get; set; } = [];

    public int SoundGroupCount => Manager.SoundGroupCount;

    private SoundManager Manager => Host.Module(() => new SoundManager(Host.Events, Host.Resources, typeof(AudioClip)));

    /// <summary>Adds a group and its voices; false when a group of that name exists.</summary>
    public bool AddSoundGroup(SoundGroupSetting setting)
    {
        if (Manager.HasSoundGroup(setting.Name))
        {
            return false;
        }

        var groupObject = ChildObjects.Make(Transform, $"Sound Group - {setting.Name}");
        var index = 0;
        Manager.AddSoundGroup(setting.Name, setting.AgentCount, () =>
            new AudioSourceSoundAgent(ChildObjects.Make(groupObject.Transform, $"Sound Agent {index++}").AddComponent<AudioSource>()), setting.AvoidBeingReplacedBySamePriority);
        var group = Manager.GetSoundGroup(setting.Name)!;
        group.Mute = setting.Mute;
        group.Volume = setting.Volume;
        return true;
    }

    public bool HasSoundGroup(string soundGroupName) => Manager.HasSoundGroup(soundGroupName);

    public SoundGroup? GetSoundGroup(string soundGroupName) => Manager.GetSoundGroup(soundGroupName);

    public SoundGroup[] GetAllSoundGroups() => Manager.GetAllSoundGroups();

    public bool IsLoadingSound(int serialId) => Manager.IsLoadingSound(serialId);

    public int[] GetAllLoadingSoundSerialIds() => Manager.GetAllLoadingSoundSerialIds();

    public bool IsPlaying(int serialId) => Manager.IsPlaying(serialId);

    public int PlaySound(string soundAssetName, string soundGroupName, int priority = 0, PlaySoundParams? playSoundParams = null, object? userData = null) =>
        Manager.PlaySound(soundAssetName, soundGroupName, priority, playSoundParams, userData);

    public bool StopSound(int serialId, float fadeOutSeconds = 0f) => Manager.StopSound(serialId, fadeOutSeconds);

    public void StopAllLoadingSounds() => Manager.StopAllLoadingSounds();

    public void StopAllLoadedSounds(float fadeOutSeconds = 0f) => Manager.StopAllLoadedSounds(fadeOutSeconds);

    protected override void OnCreate()
    {
        foreach (var setting in SoundGroups)
        {
            AddSoundGroup(setting);
        }
    }
}
