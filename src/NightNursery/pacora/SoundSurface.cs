using Engine.Core;

namespace Pacora;

/// <summary>Marks a floor with the footstep sounds walking on it makes.</summary>
public sealed class SoundSurface : Component
{
    public MovementSoundSet? set;
}
