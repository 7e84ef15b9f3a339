namespace Framework.Sound;

/// <summary>A sound group the scene asks for.</summary>
public readonly record struct SoundGroupSetting(string Name, int AgentCount = 1, bool AvoidBeingReplacedBySamePriority = false, bool Mute = false, float Volume = 1f);
