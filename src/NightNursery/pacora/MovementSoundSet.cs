using Engine.Audio;
using Vexo.Tools;

namespace Pacora;

/// <summary>Footstep sounds per posture on one kind of floor, and the floor's slide sound.</summary>
public sealed class MovementSoundSet : ControllerState.DataSet<SoundSet?>
{
    public AudioClip? slide;
}
