using Engine.Core;

namespace TarvoloGame;

/// <summary>The scene component a switch helper is; the component creates it by type name.</summary>
public abstract class SwitchHelperBase : Behaviour, ISwitchHelper
{
    public abstract bool SwitchEnable { get; }

    public abstract bool Init(BuildInfo buildInfo, object? userData);
}
