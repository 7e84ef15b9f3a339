using Engine.Audio;

namespace Vexo.Tools;

/// <summary>Interchangeable clips of one sound (footsteps on one floor, one explosion), picked at random so repeats do not sound mechanical.</summary>
public class SoundSet : DataAsset
{
    public AudioClip[]? clips;

    public SoundSet()
    {
    }

    public SoundSet(string name, params AudioClip[] clips)
    {
        this.name = name;
        this.clips = clips;
    }

    public AudioClip RandomClip
    {
        get
        {
            if (clips is null || clips.Length == 0)
            {
                throw new ArgumentException("Sound Set " + name.Enclose() + " has no clips");
            }

            return clips.Length == 1 ? clips[0] : clips[VexoTools.Random.GetInt(0, clips.Length)];
        }
    }
}
