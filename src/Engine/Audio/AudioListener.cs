using Engine.Core;

namespace Engine.Audio;

/// <summary>Where the game is heard from (usually on the camera); spatial sources fade with distance to the first live listener.</summary>
public sealed class AudioListener : Behaviour;
