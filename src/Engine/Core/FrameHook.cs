namespace Engine.Core;

/// <summary>The repeating hooks a behaviour can override; only overriders are put on the runtime's lists.</summary>
[Flags]
internal enum FrameHook
{
    None = 0,
    FixedStep = 1,
    Update = 2,
    LateUpdate = 4,
}
